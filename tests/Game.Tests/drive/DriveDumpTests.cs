/*
 * Checks the JSON state dump against a drive whose switches were set by button presses. Dump has
 * GameAutomation write its properties into an object held in memory and parses the result, so a
 * drive must be running when it is called. The test presses several buttons, lets time pass, and
 * reads the values back by property name.
 */
using System.Text.Json;
using Furrowline.Game.Automation;

namespace Furrowline.Game.Tests.Drive;

public sealed class DriveDumpTests
{
    /// <summary>
    /// WriteDump adds properties to an object that is already open, so the braces are written here.
    /// The writer is disposed before the stream is read, because its buffered output reaches the
    /// stream only then.
    /// </summary>
    internal static JsonElement Dump()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            new GameAutomation().WriteDump(json);
            json.WriteEndObject();
        }
        return JsonDocument.Parse(stream.ToArray()).RootElement;
    }

    [Fact]
    public void The_dump_tells_the_cockpits_switches_the_trailer_and_its_cargo_the_sky_and_the_open_panels()
    {
        using var rig = new DriveRig().Driving("ToughMode");
        rig.Play.OnBtnClick("Light");
        rig.Play.OnBtnClick("LeftIndicator");
        rig.Play.OnBtnClick("SeatBelt");
        rig.Play.OnBtnClick("Camera");
        rig.Play.OnBtnClick("MiniMapBig");
        rig.Host.RunSeconds(2.5);

        var dump = Dump();
        var drive = dump.GetProperty("drive");
        Assert.Equal("LowBeam", drive.GetProperty("lights").GetString());
        Assert.Equal("Left", drive.GetProperty("indicators").GetString());
        Assert.True(drive.GetProperty("seatBelt").GetBoolean());
        // The engine button is the one left unpressed, so false here shows that the dump doesn't
        // simply report everything as on.
        Assert.False(drive.GetProperty("engineRunning").GetBoolean());
        Assert.Equal(2, drive.GetProperty("cameraView").GetInt32());
        Assert.InRange(drive.GetProperty("heading").GetSingle(), -1f, 1f);
        var trailer = drive.GetProperty("trailer");
        Assert.False(trailer.GetProperty("coupled").GetBoolean());
        Assert.True(trailer.GetProperty("cargoOnDeck").GetInt32() > 0);
        Assert.Equal(0, trailer.GetProperty("cargoFallen").GetInt32());
        // The order counts too: the play panel comes before the map opened on top of it.
        Assert.Equal(["PlayPanel", "MiniMapBig"], drive.GetProperty("openPanels").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal("Clear Sky", dump.GetProperty("sky").GetProperty("weather").GetString());
        // The hour is compared to one decimal place, since the clock may have moved a little
        // during the drive.
        Assert.Equal(12f, dump.GetProperty("sky").GetProperty("hour").GetSingle(), 1);
    }
}

using Furrowline.Platform.Core;
using Furrowline.Platform.Input;

namespace Furrowline.Game.Ui;

// The cockpit's keys beyond the truck's own controls: the drive and the tutorial click the button of the same name.
public static partial class GameActions
{
    /// <summary>The tutorial's next card, and its last card's way out.</summary>
    public const string NextInstruction = "NextInstruction";

    /// <summary>The top-speed selector's steps, while it is open.</summary>
    public const string SpeedPlus = "SpeedPlus";
    public const string SpeedMinus = "SpeedMinus";

    /// <summary>The drive's numbered choices: a job card, then a mode; "Choice1" to "Choice4".</summary>
    public const string Choice = "Choice";

    private static void FillCockpit(ActionTable table)
    {
        table.Add("SideMirrors", Key.V).Pad(PadButton.East);
        table.Add("Weather", Key.K);
        table.Add("SpeedChangeHolder", Key.T);
        table.Add(SpeedMinus, Key.Minus);
        table.Add(SpeedPlus, Key.Equals);
        table.Add("MiniMapView", Key.N);
        table.Add("LetsPlay", Key.Enter);
        table.Add(NextInstruction, Key.Enter).Pad(PadButton.Start);
        for (var n = 1; n <= 4; n++)
        {
            table.Add(Choice + n.ToString(System.Globalization.CultureInfo.InvariantCulture), Key.Digit0 + n);
        }
    }
}

/*
 * Checks the text form of a binding: key names, a bar, then pad button names, with spaces between
 * names.
 */
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.State;

public sealed class BindingStoreTests
{
    /// <summary>
    /// Unknown names vanish without spoiling their neighbours, and so does "None". Text with no bar
    /// is read as keys only.
    /// </summary>
    [Theory]
    [InlineData("W Up|South", new[] { Key.W, Key.Up }, new[] { PadButton.South })]
    [InlineData("Bogus W None|Nope North", new[] { Key.W }, new[] { PadButton.North })]
    [InlineData("|", new Key[0], new PadButton[0])]
    [InlineData("E", new[] { Key.E }, new PadButton[0])]
    public void A_stored_binding_reads_back_and_names_this_build_does_not_know_are_left_out(string text, Key[] keys, PadButton[] buttons)
    {
        var (readKeys, readButtons) = BindingStore.Decode(text);
        Assert.Equal(keys, readKeys);
        Assert.Equal(buttons, readButtons);
        // Only text with a bar and no dropped names can be expected to come back unchanged from
        // Encode.
        if (!text.Contains("Bogus", StringComparison.Ordinal) && text.Contains('|', StringComparison.Ordinal))
        {
            Assert.Equal(text, BindingStore.Encode(keys, buttons));
        }
    }
}

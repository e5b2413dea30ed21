using System.Globalization;
using Furrowline.Game.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>Names the trailer on display in the trailer choice: its number and its kind from the catalogue.</summary>
public sealed class TrailerCaption : Behaviour, IUpdate
{
    private int _shown = -1;

    public GamePlayUIController? Menu { get; set; }
    public Text? Caption { get; set; }

    /// <summary>Runs every frame: the text is rewritten only when the trailer changes.</summary>
    public void Update()
    {
        if (Menu is null || Caption is null || Menu.CurrentTrailer == _shown)
        {
            return;
        }
        _shown = Menu.CurrentTrailer;
        var entry = _shown >= 1 && _shown <= Catalog.Trailers.Count ? Catalog.Trailers[_shown - 1] : null;
        Caption.Value = "TRAILER " + _shown.ToString(CultureInfo.InvariantCulture)
            + (entry is null ? "" : " - " + entry.Name.ToUpperInvariant());
    }
}

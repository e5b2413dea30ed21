using System.Globalization;
using Furrowline.Platform.Ads;

namespace Furrowline.Game.Ads;

public sealed partial class ConsentGate
{
    // The European Economic Area: the EU members, Iceland, Liechtenstein and Norway.
    private static readonly HashSet<string> _eeaCountries =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO",
    ];

    /// <summary>Runs at start-up: the consent module's region from the "--consent-region" option, else from the system locale.</summary>
    public static void ApplyRegion(string? option) => ConsentModule.Region = RegionFor(option, CultureInfo.CurrentCulture);

    /// <summary>"eea" or "non-eea" decide; anything else falls back to the culture's country, and an unknown country to the EEA's path.</summary>
    public static ConsentRegion RegionFor(string? option, CultureInfo culture) => option?.Trim().ToLowerInvariant() switch
    {
        "eea" => ConsentRegion.Eea,
        "non-eea" => ConsentRegion.NonEea,
        _ => MayBeInEea(culture) ? ConsentRegion.Eea : ConsentRegion.NonEea,
    };

    // A player nobody can place (the C or POSIX locale, a language without a country) may be in the EEA:
    // asking for consent once costs little, missing the form for good does not.
    private static bool MayBeInEea(CultureInfo culture)
    {
        if (string.IsNullOrEmpty(culture.Name) || culture.IsNeutralCulture)
        {
            return true;
        }
        try
        {
            return _eeaCountries.Contains(new RegionInfo(culture.Name).TwoLetterISORegionName);
        }
        catch (ArgumentException)
        {
            return true;
        }
    }
}

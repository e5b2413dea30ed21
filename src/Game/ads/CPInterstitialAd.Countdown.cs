using System.Collections;
using System.Globalization;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

// The count-down before the close button works; real time, so it runs while the game clock is stopped.
public sealed partial class CPInterstitialAd
{
    private IEnumerator CountdownCo()
    {
        CountdownText?.GameObject.SetActive(true);
        var remaining = CountdownTime;
        while (remaining > 0f)
        {
            if (CountdownText is not null)
            {
                CountdownText.Value = remaining.ToString(CultureInfo.InvariantCulture);
            }
            remaining -= 1f;
            yield return new WaitForSecondsRealtime(1f);
        }
        IsAdCloseableNow = true;
        CloseIcon?.SetActive(true);
        CountdownText?.GameObject.SetActive(false);
        CountdownCoObj = null;
    }
}

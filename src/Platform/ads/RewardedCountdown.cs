using System.Globalization;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Ads;

/// <summary>Runs a rewarded video's count-down on real time, so it plays on while the game is paused.</summary>
internal sealed class RewardedCountdown : Behaviour, IUpdate
{
    private float _length;
    private float _elapsed;
    private int _shownSeconds = -1;
    private Image? _fill;
    private Text? _caption;
    private Action? _runOut;

    public void Begin(float seconds, Image fill, Text caption, Action runOut)
    {
        _length = Math.Max(0f, seconds);
        _fill = fill;
        _caption = caption;
        _runOut = runOut;
        Show();
    }

    /// <summary>Runs every frame while the video is up: advances the bar and fires the run-out once.</summary>
    public void Update()
    {
        if (_runOut is null)
        {
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        Show();
        if (_elapsed + 1e-4f >= _length)
        {
            var runOut = _runOut;
            _runOut = null;
            runOut();
        }
    }

    private void Show()
    {
        _fill!.FillAmount = _length <= 0f ? 1f : _elapsed / _length;
        var left = (int)MathF.Ceiling(Math.Max(0f, _length - _elapsed));
        if (left != _shownSeconds)
        {
            _shownSeconds = left;
            _caption!.Value = "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s";
        }
    }
}

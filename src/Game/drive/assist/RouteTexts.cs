namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// The route guide's texts, each made once: the distance left and the next turn change every few seconds on the road,
/// and a drive should not leave a trail of strings behind it. Every figure the guide can show is made up front.
/// </summary>
public sealed class RouteTexts
{
    // The farthest distance left any route of the world can show, with room to spare.
    private const float LongestLeft = 20_000f;
    private static readonly string[] Verbs = ["BEAR ", "TURN ", "SHARP "];

    private readonly Dictionary<(int Kind, int Metres), string> _texts = [];

    public RouteTexts(bool imperial)
    {
        Imperial = imperial;
        foreach (var metres in Figures(LongestLeft))
        {
            _texts[(0, (int)metres)] = "TRAILER " + AssistText.Distance(metres, imperial);
            _texts[(1, (int)metres)] = "FINISH " + AssistText.Distance(metres, imperial);
        }
        foreach (var metres in Figures(RouteGuide.PromptRange))
        {
            for (int verb = 0; verb < Verbs.Length; verb++)
            {
                _texts[(2 + verb, (int)metres)] = AssistText.Turn(-Swing(verb), metres, imperial);
                _texts[(5 + verb, (int)metres)] = AssistText.Turn(Swing(verb), metres, imperial);
            }
        }
    }

    public bool Imperial { get; }

    /// <summary>"FINISH 3.5 km" for a distance already rounded as the guide rounds it.</summary>
    public string Left(bool toTrailer, float rounded) =>
        _texts.TryGetValue((toTrailer ? 0 : 1, (int)rounded), out var text) ? text
            : (toTrailer ? "TRAILER " : "FINISH ") + AssistText.Distance(rounded, Imperial);

    /// <summary>"◀ TURN LEFT IN 300 m" for a turn of that many degrees at a distance already rounded.</summary>
    public string Turn(float degrees, float rounded)
    {
        float swing = MathF.Abs(degrees);
        int verb = swing < 50f ? 0 : swing > 120f ? 2 : 1;
        return _texts.TryGetValue(((degrees < 0f ? 2 : 5) + verb, (int)rounded), out var text) ? text
            : AssistText.Turn(degrees, rounded, Imperial);
    }

    // A turn that reads with that verb.
    private static float Swing(int verb) => verb switch { 0 => 30f, 1 => 90f, _ => 150f };

    // Every value AssistText.Rounded gives from nothing up to the limit.
    private static IEnumerable<float> Figures(float limit)
    {
        for (float m = 0f; m < 100f; m += 10f)
            yield return m;
        for (float m = 100f; m < 1000f; m += 50f)
            yield return m;
        for (float m = 1000f; m <= limit; m += 100f)
            yield return m;
    }
}

namespace Furrowline.Platform.Sky;

/// <summary>A named weather the sky can change to.</summary>
public sealed record WeatherPreset(string Name, WeatherMix Mix);

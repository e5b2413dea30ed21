using Furrowline.Platform.Core;

namespace Furrowline.Game.Ui;

/// <summary>A volume of the driving world that ends the drive the first time fallen cargo touches it.</summary>
public sealed class GameOver : Behaviour
{
}

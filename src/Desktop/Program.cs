/*
 * Hands the arguments to DesktopCommand, whose callback starts DesktopRunner with a new game.
 */
using Furrowline.Game;

namespace Furrowline.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopCommand.Run(args, options => DesktopRunner.Run(options, new FurrowlineGame()), Console.Error);
}

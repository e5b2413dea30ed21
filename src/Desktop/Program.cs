/*
 * Parses the command line and returns DesktopRunner's result as the exit code.
 */
using Furrowline.Game;

namespace Furrowline.Desktop;

public static class Program
{
    public static int Main(string[] args) =>
        DesktopCommand.Create(options => DesktopRunner.Run(options, new FurrowlineGame())).Parse(args).Invoke();
}

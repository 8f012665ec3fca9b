/*
 * Hands the arguments to the command line, whose result becomes the exit code.
 */
using Velmoro.Desktop;

return CommandLine.Run(args, DesktopGame.Play, Console.Out, Console.Error, GameWindow.ShowStartupFailure);

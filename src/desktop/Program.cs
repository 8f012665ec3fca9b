using Velmoro.Desktop;

// TODO: the command line and the loop. For now: Velmoro SCENE FILE.png [FRAMES]
var setup = new GameSetup { DataFolder = Directory.CreateTempSubdirectory().FullName, FirstScene = args[0] };
using var window = new GameWindow(hidden: true);
using var app = new App(setup.CreateOptions());
using var composer = new FrameComposer(window);
app.Logged += entry => Console.WriteLine(entry);
setup.Boot(app);
for (int frame = 0; frame < (args.Length > 2 ? int.Parse(args[2]) : 30); frame++)
    app.Step();
composer.SaveScreenshot(args[1]);

using BenchmarkDotNet.Running;

// "bare-first-frame" is the yardstick `start-up` starts: a bare raylib window's first frame, before anything else.
if (args.Length > 0 && args[0] == "bare-first-frame") return Galley.Bench.BareFirstFrame.Run();
// "window-frame" measures the window backend under a display (xvfb-run); everything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "window-frame") return Galley.Bench.UI.WindowFrameMeasure.Run(args);
// "start-up" starts the built game (under a display) and times its way to the start screen.
if (args.Length > 0 && args[0] == "start-up") return Galley.Bench.StartUpMeasure.Run(args);
// "level-open" taps the start button and times every frame to the level's goal banner, then the win popup.
if (args.Length > 0 && args[0] == "level-open") return Galley.Bench.LevelOpenMeasure.Run(args);
// "ftp-download" times a 10 MB download from a local FTP server.
// "save-corruption" damages the save files of a won level in many folders and starts the game on each.
if (args.Length > 0 && args[0] == "save-corruption") return Galley.Bench.SaveCorruptionRun.Run(args);
if (args.Length > 0 && args[0] == "ftp-download") return Galley.Bench.FtpDownloadMeasure.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

using System.Runtime.InteropServices;
using VoriDazi.Game.Content;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop;

/// <summary>The program: options, data folder, lock, store, then the headless or window loop.</summary>
public static class Launcher
{
    public const int ExitOk = 0;
    public const int ExitScriptFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"VoriDazi: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }
        if (options.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        if ((options.gallery is not null || (!options.headless && options.exportSounds is null)) && !DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine($"VoriDazi: {DisplayCheck.NoDisplayMessage}");
            return ExitUsage;
        }
        if (options.gallery is not null) return Gallery.GalleryRenderer.Run(options.gallery);

        if (options.exportSounds is not null) return ExportSounds(options.exportSounds);

        List<ScriptCommand>? script = null;
        if (options.script is not null)
        {
            try
            {
                script = ScriptParser.ParseFile(options.script);
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine($"VoriDazi: {options.script}: {e.Message}");
                return ExitScriptFailed;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"VoriDazi: cannot read the script {options.script}: {e.Message}");
                return ExitUsage;
            }
        }

        // The window's typeface is rasterised on a worker thread while the game and the window start.
        var font = options.headless ? null : Rendering.RaylibFont.PrepareInBackground();

        string dataDir;
        DataFolderLock? folderLock;
        try
        {
            dataDir = DataFolder.Resolve(options.dataDir);
            DataFolder.EnsureWritable(dataDir);
            if (!DataFolderLock.TryAcquire(dataDir, out folderLock) || folderLock is null)
            {
                Console.Error.WriteLine(DataFolderLock.AlreadyRunningMessage);
                return ExitUsage;
            }
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"VoriDazi: {e.Message}");
            return ExitUsage;
        }

        GameSession session;
        try
        {
            session = new GameSession(options, dataDir, folderLock);
        }
        catch (DataFolderException e)
        {
            folderLock.Dispose();
            Console.Error.WriteLine($"VoriDazi: {e.Message}");
            return ExitUsage;
        }

        using (session)
        {
            // Ctrl+C and SIGTERM (a logout, `kill`, a service manager) both end the loop after the
            // current frame, so the store, the analytics log and the lock close as on a normal quit.
            using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopGently);
            using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopGently);
            void StopGently(PosixSignalContext context)
            {
                context.Cancel = true;
                session.QuitRequested = true;
            }

            var runner = script is null ? null : new ScriptRunner(script, session);
            runner?.RunLeadingPrefs(session.Store);
            Window.DesktopWindow? window = null;
            try
            {
                if (options.headless) session.InstallGame();
                else
                {
                    // The game installs on a worker thread while the window opens here (raylib wants
                    // this thread): neither waits for the other before the first frame.
                    var opening = WindowLoop.Opening(session, font);
                    var installing = Task.Run(session.InstallGame);
                    window = new Window.DesktopWindow(opening);
                    installing.GetAwaiter().GetResult();
                }
            }
            catch (DataAssetException e)
            {
                window?.Dispose();
                // A broken design table is the build's fault, not the player's: say which file and entry.
                Console.Error.WriteLine($"VoriDazi: broken game data: {e.Message}");
                return ExitUsage;
            }
            catch (DataFolderException e)
            {
                window?.Dispose();
                // A file of the data folder the game writes (the analytics log) cannot be used.
                Console.Error.WriteLine($"VoriDazi: {e.Message}");
                return ExitUsage;
            }

            if (window is null) HeadlessLoop.Run(session, runner);
            else WindowLoop.Run(session, runner, window);

            if (runner?.Failure is { } failure)
            {
                Console.Error.WriteLine($"VoriDazi: {options.script}: {failure.Message}");
                return ExitScriptFailed;
            }
        }
        return ExitOk;
    }

    private static int ExportSounds(string directory)
    {
        try
        {
            var files = Audio.SoundExport.ExportAll(directory);
            Console.WriteLine($"wrote {files.Count} sound files to {Path.GetFullPath(directory)}");
            return ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"VoriDazi: cannot write the sounds to {directory}: {e.Message}");
            return ExitUsage;
        }
    }
}

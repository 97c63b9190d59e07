using System.Runtime.InteropServices;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>Joins the game to the window, the devices, the speaker and the log, from start to exit code.</summary>
public sealed class DesktopHost
{
    private const int Failure = 1;

    /// <summary>
    /// The first second of play needs every core for itself: the driver compiles its shaders then, and the intro and the
    /// title are built, which the warm-up would only hold up.
    /// </summary>
    private const int BusyStartSteps = Clock.StepsPerSecond;

    // What a program stopped by a terminating signal returns.
    private const int StoppedBySignal = 128 + 15;

    private static readonly PosixSignal[] CloseSignals =
    [
        PosixSignal.SIGINT,
        PosixSignal.SIGQUIT,
        PosixSignal.SIGHUP,
        PosixSignal.SIGTERM,
    ];

    /// <summary>How long a step may hold up a close that the system asked for: it waits a second at most, or less.</summary>
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(0.8);

    private readonly Action step;
    private int steps;
    private RealDevices? devices;
    private Speaker? speaker;
    private readonly CloseRequest close;
    private bool isOpeningWindow;
    private bool isWindowOpen;

    /// <param name="stop">Ends the process when a step holds up a close that the system asked for.</param>
    internal DesktopHost(Action step, Action? stop = null)
    {
        this.step = step;
        close = new CloseRequest(CloseWait, stop ?? (() => Environment.Exit(StoppedBySignal)));
    }

    /// <summary>Whether the system has asked the game to close.</summary>
    internal bool IsCloseAsked => close.IsAsked;

    /// <param name="step">Stands in for <see cref="GameLoop.Step"/>, for a tool that watches or steers the game.</param>
    /// <param name="tell">How the player hears that the folder is in use; by default in a box, and on the error stream.</param>
    public static int Run(string dataFolder, Action? step = null, Action<string>? tell = null)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception error) when (error is ArgumentException || SafeFile.IsDiskError(error))
        {
            return Fail($"cannot use the data folder '{dataFolder}': {WhatIsWrongWith(dataFolder, error)}");
        }

        if (ContentLibrary.InstalledFault is { } fault)
            return Fail($"cannot start. {fault}");

        // Taken before the log is begun, since beginning it moves the other game's log aside.
        using var claim = FolderClaim.TryTake(dataFolder);
        if (claim is null)
        {
            (tell ?? ShowRefusal)(GameStart.FolderInUseMessage(dataFolder, LanguageOfSystem()));
            return Failure;
        }

        using var log = new LogFile(dataFolder);
        Log.Written += entry => Tell(log, $"{DateTime.Now:HH:mm:ss.fff} {entry}");
        DataFolder.Remade += _ => log.BeginAnew();
        if (!log.IsWriting)
            Console.Error.WriteLine($"{GameStart.Title} cannot write its log in '{dataFolder}', so it writes it here.");
        Log.Info($"{GameStart.Title} {Application.Version} on {RuntimeInformation.OSDescription}");
        if (claim.Warning is { } warning)
            Log.Warning(warning);
        return new DesktopHost(step ?? GameLoop.Step).PlayGuarded(dataFolder, log);
    }

    /// <summary>What stands in the folder's way, where the system's own words would say that a file already exists.</summary>
    private static string WhatIsWrongWith(string folder, Exception error)
    {
        try
        {
            var real = SafeFile.RealPath(Path.GetFullPath(folder));
            if (File.Exists(real))
                return real == Path.GetFullPath(folder)
                    ? "it is a file, not a folder"
                    : $"it leads to '{real}', a file, not a folder";
            if (!Directory.Exists(real) && new FileInfo(real).LinkTarget is null && real != Path.GetFullPath(folder))
                return $"it is a link to '{real}', where there is nothing";
        }
        catch (InvalidDataException)
        {
            return "it is a link that leads round through links, and never to a folder";
        }
        catch (Exception other) when (other is ArgumentException || SafeFile.IsDiskError(other))
        {
            // The system's own words say it best.
        }
        return error.Message;
    }

    // A folder that cannot be written still leaves the player a way to see what went wrong.
    private static void Tell(LogFile log, string line)
    {
        if (!log.Write(line))
            Console.Error.WriteLine(line);
    }

    private static void ShowRefusal(string message)
    {
        Console.Error.WriteLine($"{GameStart.Title}: {message.Replace('\n', ' ')}");
        if (!Display.IsMissing)
            Sdl.ShowError(GameStart.Title, message);
    }

    private static string? LanguageOfSystem() => Display.IsMissing ? null : Sdl.PreferredLanguage();

    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"{GameStart.Title} {reason}");
        return Failure;
    }

    private static DesktopWindow OpenWindow()
    {
        // Asked first, because the libraries print complaints of their own while they search for a display.
        var window = Display.IsMissing ? null : new DesktopWindow();
        return window is not null && Sdl.HasDisplay
            ? window
            : throw new PlatformNotSupportedException("There is no display.");
    }

    private static void TakeOver(DesktopWindow window, Task opening)
    {
        window.PrepareToDraw();
        opening.Wait();
        OpeningCollections.Resume();
        Screen.Icon = Resources.Find<Sprite>("Art/Window/Icon");
    }

    internal void Step()
    {
        step();
        if (++steps == BusyStartSteps)
            _ = GameStart.WarmUp();
        // The close begins as soon as the step is over, whoever asked for it: what follows, the frame, the window's
        // closing and the last save, is no step, and a signal never cuts it short however slow it is.
        if (close.IsAsked || Application.IsQuitRequested)
            BeginClosing();
    }

    private int PlayGuarded(string dataFolder, LogFile log)
    {
        try
        {
            GameStart.Begin(Random.Shared.Next(), dataFolder);
            // The title tells the player, and the log where it can be written; here it is said where it is always read.
            if (log.IsWriting && DataFolder.WhyNothingCanBeSaved() is { } why)
                Console.Error.WriteLine($"{GameStart.Title} can save nothing in '{dataFolder}': {why}");
            Play();
            return 0;
        }
        catch (Exception error)
        {
            Log.Exception(error, "The program");
            var details = log.IsWriting
                ? $"The details are in {Path.Combine(dataFolder, LogFile.FileName)}"
                : "The details are above.";
            // Only a failure between asking for the window and its opening is the display's.
            if (isOpeningWindow && !isWindowOpen)
                return Fail($"cannot open its window: it needs a display with OpenGL. {details}");
            return devices is null
                ? Fail($"could not start: {error.Message} {details}")
                : Fail($"has had to stop: {error.Message} {details}");
        }
        finally
        {
            Application.ShutDown();
        }
    }

    private void Play()
    {
        OpeningCollections.Hold();
        var opening = GameStart.LoadOpening();
        using var signals = ListenForClose();
        isOpeningWindow = true;
        using var window = OpenWindow();
        window.Opened += () => isWindowOpen = true;
        window.Opened += () => TakeOver(window, opening);
        window.Opened += () => Connect(window.Window.Handle);
        window.Polling += Poll;
        window.Step = Step;
        try
        {
            window.Run();
        }
        finally
        {
            // The window may have been closed by its own button.
            close.Begin();
            speaker?.Dispose();
            devices?.Dispose();
        }
    }

    private void Connect(nint window)
    {
        speaker = new Speaker();
        devices = new RealDevices(window);
        Application.SystemLanguage = Sdl.PreferredLanguage() ?? Application.SystemLanguage;
        Log.Info($"System language: {Application.SystemLanguage}");
        Input.PadConnected += pad => Log.Info($"Pad connected: {pad.Name}");
        Input.First.LastDeviceChanged += NoteFirstKey;
    }

    /// <summary>Tells a bug report, and the check of the real window, that keys get through.</summary>
    private void NoteFirstKey(InputDevice device)
    {
        if (device.Kind != DeviceKind.Keyboard)
            return;
        Log.Info("Keyboard in use");
        Input.First.LastDeviceChanged -= NoteFirstKey;
    }

    private void Poll()
    {
        devices?.Update();
        speaker?.Update();
        if (close.IsAsked)
            BeginClosing();
    }

    private void BeginClosing()
    {
        close.Begin();
        Application.Quit();
    }

    /// <summary>
    /// Every signal that asks a program to stop closes the game in order, as its Quit does: the keys that interrupt or
    /// quit it in a terminal, the closing of that terminal, and the system's own request.
    /// </summary>
    internal IDisposable ListenForClose()
    {
        return new Signals(CloseSignals.Select(signal => PosixSignalRegistration.Create(signal, CloseBetweenSteps)));
    }

    /// <summary>A second signal ends the process the usual way, in case the game has hung.</summary>
    internal void CloseBetweenSteps(PosixSignalContext signal) => signal.Cancel = close.Ask();

    private sealed class Signals(IEnumerable<PosixSignalRegistration> registrations) : IDisposable
    {
        private readonly List<PosixSignalRegistration> all = [.. registrations];

        public void Dispose() => all.ForEach(registration => registration.Dispose());
    }
}

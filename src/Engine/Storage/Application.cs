namespace Undermaw.Engine;

/// <summary>What the game asks of the program that hosts it.</summary>
public static class Application
{
    private static readonly PerGame<bool> QuitRequested = new();
    private static readonly PerGame<string> Language = new(() => "en");
    private static readonly PerGame<Action?> QuitHandlers = new();
    private static readonly PerGame<Action?> CloseHandler = new();

    /// <summary>Raised once, between steps, however the game is closed: the last chance to save.</summary>
    public static event Action? Quitting
    {
        add => QuitHandlers.Value += value;
        remove => QuitHandlers.Value -= value;
    }

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public static bool IsQuitRequested => QuitRequested.Value;

    /// <summary>The player's preferred language as a tag, such as "de", "pt-BR" or "zh-TW".</summary>
    public static string SystemLanguage
    {
        get => Language.Value;
        set => Language.Value = value;
    }

    /// <summary>The host closes once the current step is over, so a save is never cut short.</summary>
    public static void Quit() => QuitRequested.Value = true;

    /// <summary>
    /// What the game does when the player closes its window: it may save first and <see cref="Quit"/>, or keep him
    /// where he is to tell him why. Without one, the game quits. The system's requests to close never ask.
    /// </summary>
    public static Action? OnCloseAsked
    {
        get => CloseHandler.Value;
        set => CloseHandler.Value = value;
    }

    /// <summary>Called by the host, between steps, when the player closes the window.</summary>
    /// <returns>Whether the game closes.</returns>
    public static bool AskToClose()
    {
        if (OnCloseAsked is { } ask)
            Log.Guard(ask, "Asked to close");
        else
            Quit();
        return IsQuitRequested;
    }

    /// <summary>Called by the host after the last step.</summary>
    public static void ShutDown()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(QuitHandlers.Value))
            Log.Guard(handler, "Quitting");
        QuitHandlers.Value = null;
        GameLoop.EndStep();
        Preferences.Flush();
    }
}

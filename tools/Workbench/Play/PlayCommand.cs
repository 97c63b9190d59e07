namespace Undermaw.Workbench;

/// <summary>One word of the script language. Every subclass is found and offered by itself.</summary>
/// <param name="usage">The word and its arguments, such as "give ITEM [COUNT]". Brackets mark what may be left out.</param>
public abstract class PlayCommand(string usage, string summary)
{
    public static IReadOnlyList<PlayCommand> All { get; } =
    [
        .. typeof(PlayCommand)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(PlayCommand)))
            .Select(type => (PlayCommand)Activator.CreateInstance(type)!)
            .OrderBy(command => command.Name),
    ];

    public string Name => usage.Split(' ')[0];

    public string Usage => usage;

    public string Summary => summary;

    public virtual bool NeedsWindow => false;

    /// <exception cref="ScriptException">The script fails at this line.</exception>
    public abstract void Run(Playthrough play, Arguments arguments);
}

using Undermaw.Workbench;

/// <summary>
/// The way into the game's own program for the start benchmark, so that it times the build that players start, compiled
/// ahead of time, and not the workbench's plain copy of it. Named as a startup hook, the workbench is loaded into that
/// process before its entry point, and opens the title in its place.
/// </summary>
/// <remarks>The runtime finds a hook by this type name, outside any namespace, and this method.</remarks>
internal static class StartupHook
{
    public static void Initialize() => Environment.Exit(new StartProbeVerb().OpenTitle());
}

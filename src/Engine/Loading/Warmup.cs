using System.Reflection;
using System.Runtime.CompilerServices;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Undermaw.Engine;

/// <summary>Does ahead of need, on spare cores, what would make the first sight of something cost a frame.</summary>
public static class Warmup
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>Parses the files and paints the pictures in some folders of the installed content; "" is all of it.</summary>
    public static async Task PrepareContent(params string[] folders)
    {
        var library = ContentLibrary.Installed;
        await Task.WhenAll(YamlFiles(library, folders).Select(file => Prepare(library.Gallery, file)));
    }

    /// <summary>
    /// Makes the shared assets in some folders of a library that their loaders have made ahead, such as the layouts of a
    /// floor's rooms, each in a game of its own.
    /// </summary>
    public static Task MakeAssets(ContentLibrary library, params string[] folders) =>
        SpareCores.RunEach(YamlFiles(library, folders), file => ResourceCache.MakeAhead(library, file));

    /// <summary>
    /// As <see cref="MakeAssets"/>, on a thread of its own and at once: for what a loading thread will need soon, which
    /// would otherwise wait behind the rest of the warm-up.
    /// </summary>
    public static Task MakeAssetsNow(ContentLibrary library, params string[] folders) =>
        Task.Run(() =>
        {
            foreach (var file in YamlFiles(library, folders))
                ContentFaults.Collect(() => ResourceCache.MakeAhead(library, file));
        });

    /// <summary>
    /// Makes the shared assets at some resource paths (a file's path for all of its), whatever their loaders, one after
    /// another on a thread of its own and at once: for what a loading thread will need after what it makes first.
    /// </summary>
    public static Task MakeSharedNow(ContentLibrary library, params string[] paths) =>
        Task.Run(() =>
        {
            foreach (var path in paths)
                ContentFaults.Collect(() => ResourceCache.MakeAhead(library, path));
        });

    /// <summary>
    /// Compiles the methods of a game, the engine and the physics library now, and not at their first calls, and lets
    /// the physics library meet its first bodies, whose generic code no list of methods reaches.
    /// </summary>
    public static Task CompileCode(Assembly game)
    {
        Assembly[] assemblies = [typeof(Warmup).Assembly, game, typeof(SolverWorld).Assembly];
        return Task.WhenAll(
            SpareCores.RunEach(assemblies.SelectMany(assembly => assembly.GetTypes()), Compile),
            SpareCores.Run(() => SolverRehearsal.Run())
        );
    }

    /// <summary>Lets the animation of fields meet one of each kind, so that the first clip of a scene finds it compiled.</summary>
    public static Task RehearseAnimation() => SpareCores.Run(() => AnimationRehearsal.Run());

    private static IEnumerable<ContentFile> YamlFiles(ContentLibrary library, string[] folders) =>
        folders.SelectMany(folder => library.Files.Where(file => file.IsYaml && file.IsIn(folder)));

    private static async Task Prepare(Gallery gallery, ContentFile file)
    {
        string[] pictures = [];
        await SpareCores.Run(() =>
        {
            file.Parse();
            if (Gallery.Holds(file))
                pictures = [.. gallery.Entries(file)];
        });
        await SpareCores.RunEach(pictures, picture => gallery.Find(file, picture));
    }

    private static void Compile(Type type)
    {
        MethodBase[] methods = [.. type.GetConstructors(Declared), .. type.GetMethods(Declared)];
        foreach (var method in methods)
        {
            if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}

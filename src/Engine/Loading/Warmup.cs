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

    /// <summary>
    /// Parses the files in some folders of the installed content, paints their pictures and makes the assets that are
    /// made ahead; "" is all of it.
    /// </summary>
    public static Task PrepareContent(params string[] folders) => PrepareContent(ContentLibrary.Installed, folders);

    /// <summary>The same for any library.</summary>
    public static async Task PrepareContent(ContentLibrary library, params string[] folders)
    {
        var files = folders.SelectMany(folder => library.Files.Where(file => file.IsYaml && file.IsIn(folder)));
        await Task.WhenAll(files.Select(file => Prepare(library, file)));
    }

    /// <summary>Compiles the methods of a game, the engine and the physics library now, and not at their first calls.</summary>
    public static Task CompileCode(Assembly game)
    {
        Assembly[] assemblies = [typeof(Warmup).Assembly, game, typeof(SolverWorld).Assembly];
        return SpareCores.RunEach(assemblies.SelectMany(assembly => assembly.GetTypes()), Compile);
    }

    private static async Task Prepare(ContentLibrary library, ContentFile file)
    {
        string[] pictures = [];
        await SpareCores.Run(() =>
        {
            file.Parse();
            if (Gallery.Holds(file))
                pictures = [.. library.Gallery.Entries(file)];
            else
                ResourceCache.MakeAhead(library, file);
        });
        await SpareCores.RunEach(pictures, picture => library.Gallery.Find(file, picture));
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

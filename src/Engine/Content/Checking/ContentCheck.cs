using System.Text.RegularExpressions;

namespace Undermaw.Engine;

/// <summary>Loads content with the game's own loaders, runs every <see cref="ContentRule"/>, and gathers all the faults.</summary>
public static partial class ContentCheck
{
    /// <summary>Checks a library, which <see cref="Resources"/> serves from then on.</summary>
    /// <param name="folders">Check only these, and what they refer to; everything when there are none.</param>
    public static CheckReport Run(ContentLibrary library, IReadOnlyList<SourceFile> code, params string[] folders)
    {
        // An asset that an earlier game has loaded would not report its faults again.
        Resources.Use(library.With());
        var sites = Resources.Current.Sites = [];
        var content = new CheckedContent(folders, code);
        var faults = ContentFaults.Collect(() =>
        {
            Parallel.ForEach(content.Files.Where(file => file.IsYaml), file => file.Parse());
            PaintAhead(content.Files.Where(Gallery.Holds));
            foreach (var file in content.Files)
                Guard(file.Name, () => Load(file));
            content.Sites = [.. sites.Where(site => content.Includes(site.ResourcePath))];
            foreach (var rule in TypeCatalog.CreateAll<ContentRule>())
                Guard(rule.GetType().Name, () => rule.Check(content));
        });
        var unused = folders.Length == 0 ? FindUnusedComponents(content) : [];
        return new CheckReport(
            content.Files.Count(),
            [
                .. faults
                    .Where(fault => !IsEcho(fault, faults))
                    .OrderBy(fault => fault.File, ResourcePaths.Comparer)
                    .ThenBy(fault => fault.Line),
            ],
            [.. unused.Where(type => !IsUnplaced(type))],
            [.. unused.Where(IsUnplaced)]
        );
    }

    /// <summary>
    /// Paints the pictures on every core, leaving their faults to the loads that follow: the gallery hands each painting's
    /// faults to whoever finds it, so they are reported there as if it had been painted then.
    /// </summary>
    private static void PaintAhead(IEnumerable<ContentFile> files)
    {
        var gallery = Resources.Library.Gallery;
        var pictures = files
            .AsParallel()
            .SelectMany(file => Unguarded(() => gallery.Entries(file).ToList())?.Select(entry => (file, entry)) ?? [])
            .ToList();
        Parallel.ForEach(pictures, picture => Unguarded(() => gallery.Find(picture.file, picture.entry)));
    }

    /// <summary>What some work makes, or null; its faults and any crash are left for the same work to meet again.</summary>
    private static T? Unguarded<T>(Func<T?> work)
        where T : class
    {
        T? made = null;
        try
        {
            ContentFaults.Collect(() => made = work());
        }
        catch (Exception)
        {
            // The load that follows meets it again, and reports it.
        }
        return made;
    }

    /// <summary>Turns a crash in a loader or rule into one more fault, so that the others are still found.</summary>
    internal static void Guard(string culprit, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            var cause = error.GetBaseException();
            var origin =
                cause is ContentException
                    ? ""
                    : $" ({cause.GetType().Name} in {cause.TargetSite?.DeclaringType?.Name})";
            ContentFaults.Report(new ContentFault(culprit, 1, "", cause.Message + origin));
        }
    }

    /// <summary>A fault that a base has on its own is not listed again for each of its heirs.</summary>
    private static bool IsEcho(ContentFault fault, IReadOnlyList<ContentFault> all) =>
        fault.Message.LastIndexOf(ResourcePaths.BlameLead, StringComparison.Ordinal) is > 0 and var end
        && all.Contains(fault with { Message = fault.Message[..end] });

    private static void Load(ContentFile file)
    {
        var loader = ResourceCache.LoaderOf(file);
        foreach (var entry in loader.Entries(file))
        {
            Guard(file.Name, () => Resources.Find<object>(ResourcePaths.Join(file.Path, entry)));
            if (
                loader is DefinitionLoader
                && Resources.Current.Definitions.Find(file, entry) is { IsAbstract: true } definition
            )
                CheckAbstract(definition);
        }
    }

    /// <summary>An abstract record is checked through those that inherit from it, since its class may be theirs to name.</summary>
    private static void CheckAbstract(Definition definition)
    {
        if (
            definition.Node[DefinitionKeys.Components] is not null
            || definition.Node[DefinitionKeys.Children] is not null
        )
            new TemplateBuilder(definition).BindComponents();
    }

    private static List<Type> FindUnusedComponents(CheckedContent content)
    {
        var inContent = content.Sites.Select(site => site.Value.GetType()).ToHashSet();
        var inCode = content
            .Code.SelectMany(file => AddedInCode().Matches(file.Text))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        var components = TypeCatalog.Implementing(typeof(Component)).ToList();
        var used = components.Where(type => inContent.Contains(type) || inCode.Contains(type.Name)).ToList();
        return [.. components.Where(type => type.IsPublic && !used.Any(type.IsAssignableFrom))];
    }

    private static bool IsUnplaced(Type type) => type.IsDefined(typeof(UnplacedAttribute), inherit: false);

    [GeneratedRegex(@"(?:Add\w*<|new )(\w+)(?:>\(|\s*[({])")]
    private static partial Regex AddedInCode();
}

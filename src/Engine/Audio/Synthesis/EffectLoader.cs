/*
 * Turns each top-level key of a YAML file under Sound into an EffectClip. Load reads an entry as
 * layers or as a map, and a map can start from the finished recipe of another clip, which FindBase
 * loads through Resources. Faults in layers, bases and whole recipes are reported at their node
 * and replaced by silence, so that there is still a clip to play.
 */
namespace Undermaw.Engine;

/// <summary>Reads the families of effects under Sound. A recipe is a layer, a list of layers, or a map.</summary>
internal sealed class EffectLoader : AssetLoader
{
    private const float MostLoopSeconds = 60;

    private static readonly Patch[] Silence = [new(Wave.Sine) { Seconds = 0.1f, Volume = 0 }];

    public override bool Handles(ContentFile file) => file.IsYaml && file.IsIn("Sound");

    public override IEnumerable<string> Entries(ContentFile file) => file.Root.Entries.Keys;

    public override object? Load(ContentFile file, string entry)
    {
        var node = file.Root.Entries.FirstOrDefault(pair => ResourcePaths.Comparer.Equals(pair.Key, entry));
        if (node.Value is null)
            return null;
        var recipe = node.Value.IsMap ? ReadMap(node.Value, file) : new Recipe(ReadLayers(node.Value));
        // Checked has to run before the clip is made: the constructor reads Recipe.Length, where
        // Layers.Max throws if a recipe without a loop has no layers.
        return new EffectClip(Checked(recipe, node.Value)) { ResourcePath = $"{file.Path}/{node.Key}" }.Prepared();
    }

    private static Recipe ReadMap(ContentNode map, ContentFile file)
    {
        map.AllowOnly("base", "layers", "pitch", "stretch", "level", "room", "loop");
        var inherited = map["base"] is { } name ? FindBase(name, file) : new Recipe([]);
        return new Recipe([.. inherited.Layers, .. map["layers"] is { } layers ? ReadLayers(layers) : []])
        {
            // Pitch and stretch multiply and level adds, while room and loop replace: a pitch of
            // 1.5 on a base of 2 gives 3.
            Pitch = inherited.Pitch * map.Number("pitch", 1, 0.1f, 8),
            Stretch = inherited.Stretch * map.Number("stretch", 1, 0.1f, 8),
            Level = inherited.Level + map.Level(),
            Room = map.Number("room", inherited.Room, 0, 1),
            Loop = map.Number("loop", inherited.Loop, 0, MostLoopSeconds),
        };
    }

    private static Recipe FindBase(ContentNode name, ContentFile file)
    {
        try
        {
            // A bare name is looked up in the same file: blip in Sound/ui becomes Sound/ui/blip.
            var path = name.Text.Contains('/') ? name.Text : $"{file.Path}/{name.Text}";
            return Resources.Load<EffectClip>(path).Recipe;
        }
        catch (ContentException missing)
        {
            name.Fault(missing.Message);
            return new Recipe(Silence);
        }
    }

    private static Patch[] ReadLayers(ContentNode node) =>
        [.. (node.IsList ? node.Items : [node]).Select(layer => layer.Parse(Patch.Parse) ?? Silence[0])];

    /// <summary>
    /// A layer without seconds takes its length from the loop, so a map that sets loop to 0 over a
    /// looping base can fail here.
    /// </summary>
    private static Recipe Checked(Recipe recipe, ContentNode node)
    {
        if (recipe.Layers.Length == 0)
            node.Fault("needs layers or a base");
        else if (recipe.Loop == 0 && recipe.Layers.Any(layer => layer.Seconds == 0))
            node.Fault("outside a loop every layer needs a length: WAVE PITCH SECONDS");
        else
            return recipe;
        return new Recipe(Silence);
    }
}

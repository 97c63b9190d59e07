namespace Undermaw;

/// <summary>
/// Demands that every enemy that a place's rooms send stands out from that place's back wall: by the light of its own
/// body, or by the rim that the place draws around its enemies. Both are measured as the ratio of their brightness to
/// the wall's, as painted, since the floor's light falls on both alike.
/// </summary>
public sealed class EnemyContrastRule : ContentRule
{
    /// <summary>The least ratio that a player picks out at a glance in the middle of a fight.</summary>
    public const float LeastContrast = 2f;

    private const string BackWall = "Back";

    public override void Check(CheckedContent content)
    {
        var spawns = new Dictionary<string, MyEnemySpawnData>();
        foreach (var (record, _) in content.All<MyEnemySpawnData>())
            spawns.TryAdd(record.id, record);

        var sent = new Dictionary<RoomTheme, HashSet<SceneObject>>();
        foreach (var file in content.Files.Where(file => file.IsYaml && file.IsIn(RoomLayout.Folder.TrimEnd('/'))))
        {
            if (file.Root.As<RoomSketch>() is not { theme: { look: not null } theme } sketch)
                continue;
            var enemies = sent.TryGetValue(theme, out var known) ? known : sent[theme] = [];
            foreach (var id in sketch.waves.SelectMany(wave => wave.Values).SelectMany(ids => ids.Split(',')))
            {
                if (spawns.TryGetValue(id.Trim(), out var record))
                    enemies.UnionWith(record.enemyPrefabList);
            }
        }

        foreach (var (theme, site) in content.All<RoomTheme>())
        {
            if (theme.look is not { } look || !sent.TryGetValue(theme, out var enemies))
                continue;
            if (theme.walls.Find(wall => wall.AssetName == BackWall)?.spriteAnimations.FirstOrDefault() is not { } wall)
                continue;
            var behind = Brightness(wall, Color.White);
            foreach (var enemy in enemies.OrderBy(enemy => enemy.Name))
            {
                if (Contrast(enemy, behind, look.enemyRim) is { } ratio and < LeastContrast)
                    site.Fault(
                        nameof(theme.walls),
                        $"{enemy.Name} stands out from the back wall by only {ratio:0.00} to 1, under {LeastContrast}: "
                            + "lighten it, or give the place's look an enemy rim"
                    );
            }
        }
    }

    /// <summary>The better of the body's ratio and the rim's to the wall; null for an enemy without a picture.</summary>
    public static float? Contrast(SceneObject enemy, float behind, Color rim)
    {
        if (enemy.Get<SpriteRenderer>() is not { sprite: { } picture } body)
            return null;
        var best = Ratio(Brightness(picture, body.color), behind);
        if (rim.A > 0)
            best = MathF.Max(best, Ratio(rim.A * Luminance(rim) + (1 - rim.A) * behind, behind));
        return best;
    }

    /// <summary>The mean luminance of what a picture paints, each pixel by its opacity, as if over black.</summary>
    public static float Brightness(Sprite picture, Color tint)
    {
        var (sum, weight) = (0f, 0f);
        foreach (var pixel in picture.Bitmap.Pixels)
        {
            if (pixel.A == 0)
                continue;
            var alpha = pixel.A / 255f * tint.A;
            sum += alpha * Luminance(pixel.ToColor() * tint);
            weight += alpha;
        }
        return weight == 0 ? 0 : sum / weight;
    }

    private static float Ratio(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    private static float Luminance(Color colour) =>
        0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}

namespace Undermaw;

/// <summary>
/// What a room remembers of one of its objects, as texts under a common key base. Without a room it remembers nothing.
/// </summary>
public readonly struct ObjectState(IProceduralDungeon? node, string keyBase)
{
    public IProceduralDungeon? Node => node;

    /// <summary>Such as "Chest_1234"; empty for an object that is not remembered.</summary>
    public string KeyBase => node.IsGone() ? "" : keyBase;

    /// <summary>The state of a seeded object in the current room, under its kind and its seed.</summary>
    public static ObjectState Of(Component owner, string kind) =>
        owner.Get<PropSeed>() is { } seed ? new(StageManager.CurrentNode, $"{kind}_{seed.Seed}") : default;

    public bool GetFlag(string suffix) => bool.TryParse(Read(suffix), out var flag) && flag;

    public int GetNumber(string suffix) => int.TryParse(Read(suffix), out var number) ? number : 0;

    public void SetFlag(string suffix, bool flag = true) => Write(suffix, flag.ToString());

    public void SetNumber(string suffix, int number) => Write(suffix, number.ToString());

    public string? Read(string suffix) => node.OrNull()?.GetObjectData(keyBase + suffix);

    public void Write(string suffix, string value) => node.OrNull()?.AddObjectData(keyBase + suffix, value);
}

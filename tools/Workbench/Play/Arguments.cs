namespace Undermaw.Workbench;

/// <summary>The words after a command, taken one by one from the front.</summary>
public sealed class Arguments(IEnumerable<string> words)
{
    private readonly Queue<string> left = new(words);

    public bool HasMore => left.Count > 0;

    public bool IsNumberNext => left.TryPeek(out var word) && float.TryParse(word, out _);

    public string Word() => left.TryDequeue(out var word) ? word : throw new ScriptException("an argument is missing");

    public float Number(float? fallback = null) => !HasMore && fallback is { } value ? value : Parse<float>(Word());

    public int Integer(int? fallback = null) => !HasMore && fallback is { } value ? value : Parse<int>(Word());

    public Vector2 Vector() => new(Number(), Number());

    /// <summary>A length of time in steps. It is written in seconds, or as frames with an f: "1.5", "10f".</summary>
    public int Duration()
    {
        var word = Word();
        return word.EndsWith('f')
            ? Parse<int>(word[..^1])
            : Maths.RoundToInt(Parse<float>(word) * Clock.StepsPerSecond);
    }

    /// <summary>Takes the next word only if it is one of these.</summary>
    public string? TakeAny(params string[] choices) =>
        left.TryPeek(out var word) && choices.Contains(word) ? Word() : null;

    public bool Take(string keyword) => TakeAny(keyword) is not null;

    public string[] Rest()
    {
        var rest = left.ToArray();
        left.Clear();
        return rest;
    }

    private static T Parse<T>(string word)
        where T : IParsable<T> =>
        T.TryParse(word, null, out var value) ? value : throw new ScriptException($"'{word}' is not a suitable number");
}

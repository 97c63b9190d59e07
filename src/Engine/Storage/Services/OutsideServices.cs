namespace Undermaw.Engine;

/// <summary>The outside services of this game, and the answers that they have yet to deliver.</summary>
public static class OutsideServices
{
    private static readonly PerGame<IOutsideServices> Chosen = new(() => new LocalServices());
    private static readonly PerGame<Queue<Action>> Answers = new(() => []);

    public static IOutsideServices Current
    {
        get => Chosen.Value;
        set => Chosen.Value = value;
    }

    /// <summary>For implementations: runs a caller's callback at the start of the next step.</summary>
    public static void AnswerLater(Action answer) => Answers.Value.Enqueue(answer);

    internal static void DeliverAnswers()
    {
        for (var left = Answers.Value.Count; left > 0; left--)
            Log.Guard(Answers.Value.Dequeue(), "An answer from the outside services");
    }
}

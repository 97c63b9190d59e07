namespace Undermaw;

/// <summary>
/// The smallest boss there is, kept on the test floor: it draws one of five patterns, and only two of them start
/// anything. Pattern 1 is a flourish whose clip ends the pattern; pattern 0 is a sequence of one frame that leaves
/// the pattern running, as the others do. After any but 1 it hangs in the air until something calls
/// <see cref="BossBasic.EndPattern"/>. Everything else it does is the framework's own.
/// </summary>
[NeedsAnimationEvents(nameof(EndPattern))]
public sealed class Boss_Bishop : BossBasic
{
    private const int Patterns = 5;
    private const string FlourishTrigger = "FirePattern2";

    public override IReadOnlyList<int> PatternNumbers => [.. Enumerable.Range(0, Patterns)];

    protected override int ChoicePatternNum() => Rng.Range(0, Patterns);

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        if (patternNum == 1)
            _animator.OrNull()?.SetTrigger(FlourishTrigger);
        else if (patternNum == 0)
            currentPatternCoroutine = Run(Pattern1Coroutine());
    }

    private static IEnumerable<Wait> Pattern1Coroutine()
    {
        yield return Wait.Frame;
    }
}

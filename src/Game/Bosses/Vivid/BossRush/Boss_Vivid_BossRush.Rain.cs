namespace Undermaw;

// The three rains of tape that fall from her arena's rain point to its floor.
public sealed partial class Boss_Vivid_BossRush
{
    private const int RainColumns = 9;
    private const int InnerColumns = 3;
    private const int MiddleColumns = 6;
    private const float RainWaveGap = 0.5f;
    private const float RainColumnGap = 0.05f;
    private const float RainAfterLastWave = 1;
    private const float RandomRainStep = 0.5f;
    private const float RandomRainShare = 0.5f;
    private const int RandomRainAimOdds = 3;
    private const float RandomRainSpacing = 1.5f;
    private const float FinalRowInset = 0.5f;
    private const float AfterFinalRow = 1;

    /// <summary>
    /// How many places the random rain tries for one tape. A wide arena finds one in the first few; a narrow one that
    /// has no room left must not hold her up, so the tape is left out.
    /// </summary>
    private const int RandomRainPlaceDraws = 32;

    private float RainY => ArenaPoint(environment.OrNull()?.rainPoint).Y;

    private float FloorY => ArenaPoint(environment.OrNull()?.bottomEnd).Y;

    /// <summary>Four waves of columns filled in runs of one or two with single gaps; only the designer's switch starts it.</summary>
    public IEnumerable<Wait> RainTapePattern()
    {
        foreach (var wait in OpenRain())
            yield return wait;
        for (var wave = 0; wave < rainDropCount; wave++)
        {
            var run = Rng.Range(0, 3);
            var count = 0;
            for (var column = 0; column < RainColumns; column++)
            {
                if (count == run)
                {
                    count = 0;
                    run = Rng.Range(1, 3);
                    continue;
                }
                if (column == 0)
                    AddRainTape(rainTapes, RainPlace(0));
                else
                {
                    AddRainTape(rainTapes, RainPlace(column));
                    AddRainTape(rainTapes, RainPlace(-column));
                }
                yield return Wait.Seconds(RainColumnGap);
                count++;
            }
            yield return Wait.Seconds(PhaseValue(rainDropDelay, rainDropPhase2Delay));
            foreach (var tape in rainTapes)
                DropRainTape(tape, RainSpeed);
            rainTapes.Clear();
            yield return Wait.Seconds(PhaseValue(rainDropCreateDelay, rainDropCreatePhase2Delay));
        }
        yield return Wait.Seconds(RainAfterLastWave);
        CloseRain();
    }

    /// <summary>Four waves of seventeen tapes over nine columns, two of them left out at random.</summary>
    public IEnumerable<Wait> RainTapePattern_Type2()
    {
        foreach (var wait in OpenRain())
            yield return wait;
        for (var wave = 0; ; wave++)
        {
            yield return Wait.Seconds(RainWaveGap);
            if (wave >= rainDropCount)
                break;
            rainTapes.AddRange(RainWaveType2());
            yield return Wait.Seconds(PhaseValue(rainDropDelay, rainDropPhase2Delay));

            // Half of the wave falls at once, the rest a frame behind.
            var atOnce = (int)MathF.Ceiling(rainTapes.Count / 2f);
            for (var i = 0; i < atOnce && rainTapes.Count > 0; i++)
            {
                var at = Rng.Range(0, rainTapes.Count);
                DropRainTape(rainTapes[at], RainSpeed);
                rainTapes.RemoveAt(at);
            }
            yield return Wait.Frame;
            foreach (var tape in rainTapes)
                DropRainTape(tape, RainSpeed);
            rainTapes.Clear();
            yield return Wait.Seconds(PhaseValue(rainDropCreateDelay, rainDropCreatePhase2Delay));
        }
        CloseRain();
    }

    /// <summary>Tapes at random places for a while, then a row that follows the target and falls.</summary>
    public IEnumerable<Wait> RandomRainTapePattern()
    {
        foreach (var wait in OpenRain())
            yield return wait;
        var used = new List<float>();
        for (var total = 0f; total < randomRainDropTime; total += RandomRainStep)
        {
            var count = Rng.Range((int)(randomRainDropCount * RandomRainShare), randomRainDropCount + 1);
            var atTarget = Rng.Range(0, RandomRainAimOdds) == 0;
            for (var i = 0; i < count; i++)
            {
                var x = atTarget ? TargetPosition.X : FreeRainPlace(used);
                atTarget = false;
                if (x is not { } place)
                    continue;
                AddRainTape(rainTapes, new Vector2(place, RainY));
                rainTapeDelayTimers.Add(PhaseValue(randomRainDropDelay, randomRainDropPhase2Delay));
                used.Add(place);
            }
            used.Clear();
            yield return Wait.Seconds(RandomRainStep);
        }
        yield return Wait.Seconds(PhaseValue(randomRainDropFinalDelay, randomRainDropPhase2FinalDelay));

        rainFinalTapePos = TargetPosition.X;
        rainFinalTapeDelayTimer = randomRainDropDelay;
        for (var j = 0; j < randomRainDropFinalCount; j++)
            AddRainTape(rainFinalTapes, new Vector2(FinalRowX(j, randomRainDropFinalCount), RainY));
        yield return Wait.Until(() => rainFinalTapes.Count == 0);
        yield return Wait.Seconds(AfterFinalRow);
        CloseRain();
    }

    /// <summary>A place for a random tape at least the spacing from those of this step; none when the arena has no room.</summary>
    private float? FreeRainPlace(List<float> used)
    {
        var left = ArenaPoint(environment.OrNull()?.leftEnd).X;
        var right = ArenaPoint(environment.OrNull()?.rightEnd).X;
        for (var draw = 0; draw < RandomRainPlaceDraws; draw++)
        {
            var x = Rng.Range(left, right);
            if (used.TrueForAll(u => MathF.Abs(u - x) >= RandomRainSpacing))
                return x;
        }
        return null;
    }

    /// <summary>Each frame: the random rain's tapes count down and fall.</summary>
    private void CountDownRandomRain(float delta)
    {
        for (var i = 0; i < rainTapeDelayTimers.Count; )
        {
            rainTapeDelayTimers[i] -= delta;
            if (rainTapeDelayTimers[i] > 0)
            {
                i++;
                continue;
            }
            if (i < rainTapes.Count)
            {
                DropRainTape(rainTapes[i], RandomRainSpeed);
                rainTapes.RemoveAt(i);
            }
            rainTapeDelayTimers.RemoveAt(i);
        }
    }

    /// <summary>Each frame: the final row follows the target and falls when its countdown ends.</summary>
    private void UpdateFinalRainTapes(float delta)
    {
        if (rainFinalTapes.Count == 0)
            return;
        rainFinalTapePos = Maths.MoveTowards(rainFinalTapePos, TargetPosition.X, randomRainDropFinalMoveSpeed * delta);
        var count = rainFinalTapes.Count;
        for (var j = 0; j < count; j++)
        {
            var tape = rainFinalTapes[j];
            if (tape != null)
                tape.Position = new Vector2(FinalRowX(j, count), tape.Position.Y);
        }
        rainFinalTapeDelayTimer -= delta;
        var first = rainFinalTapes[0];
        if (rainFinalTapeDelayTimer > 0 || (first != null && first.IsActive))
            return;
        foreach (var tape in rainFinalTapes)
            DropRainTape(tape, RandomRainSpeed);
        rainFinalTapes.Clear();
    }

    /// <summary>One wave of the second rain: the tapes sorted into their four groups, two of them gone.</summary>
    internal List<VividRainTape> RainWaveType2()
    {
        List<VividRainTape> inner = [],
            middleLeft = [],
            middleRight = [],
            outer = [];
        AddRainTape(inner, RainPlace(0));
        for (var column = 1; column < RainColumns; column++)
        {
            var (left, right) =
                column < InnerColumns ? (inner, inner)
                : column < MiddleColumns ? (middleLeft, middleRight)
                : (outer, outer);
            AddRainTape(left, RainPlace(-column));
            AddRainTape(right, RainPlace(column));
        }
        var (first, second) = Rng.Range(0, 3) switch
        {
            0 => (middleRight, inner),
            1 => (middleLeft, inner),
            _ => (middleLeft, middleRight),
        };
        LeaveOutRainTape(first);
        LeaveOutRainTape(second);
        return [.. inner, .. middleRight, .. middleLeft, .. outer];
    }

    private static void LeaveOutRainTape(List<VividRainTape> group)
    {
        if (group.Count == 0)
            return;
        var at = Rng.Range(0, group.Count);
        group[at].SceneObject.Destroy();
        group.RemoveAt(at);
    }

    private IEnumerable<Wait> OpenRain()
    {
        moveDelay = true;
        foreach (var wait in OpenMagicCircle(pillarPatternPrefab))
            yield return wait;
        isMagicTrigger = false;
    }

    private void CloseRain()
    {
        CloseMagicCircle();
        isActPattern = false;
    }

    /// <summary>Column <paramref name="column"/> of a line, to the right of the rain point, or to its left when negative.</summary>
    private Vector2 RainPlace(int column) =>
        new(ArenaPoint(environment.OrNull()?.rainPoint).X + column * rainDropDistance, RainY);

    private float FinalRowX(int j, int count) =>
        rainFinalTapePos - count * randomRainDropFinalDistance / 2 + FinalRowInset + j * randomRainDropFinalDistance;

    private void AddRainTape(List<VividRainTape> into, Vector2 at)
    {
        if (rainTapePrefab != null)
            into.Add(Scene.Spawn(rainTapePrefab, at, rainTapePrefab.SceneObject.Rotation));
    }

    private void DropRainTape(VividRainTape? tape, float speed)
    {
        if (tape != null)
            tape.Drop(FloorY, speed);
    }

    private float RainSpeed => PhaseValue(1, rainDropSpeedPhase2Mult);

    private float RandomRainSpeed => PhaseValue(1, randomRainDropSpeedPhase2Mult);

    private float PhaseValue(float first, float second) => isPhase2 ? second : first;
}

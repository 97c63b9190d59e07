namespace Undermaw;

/// <summary>
/// The one line in which the game speaks to the player. A new line replaces the old. It moves off the key guide over
/// what the hero or the dog could use, above it or, with no room there, below it, so that the key to press stays seen.
/// </summary>
public sealed class UI_Narration : Component
{
    /// <summary>Interface units left between the line and a guide that it keeps clear of.</summary>
    private const float GuideGap = 2;

    /// <summary>
    /// How far a guide's bob may carry it back towards the line, in interface units, before the line follows; so the line
    /// stands still beside a guide that bobs rather than bob with it.
    /// </summary>
    private const float BobSlack = 3;

    /// <summary>Interface units a second at which it moves aside for a guide that comes under it.</summary>
    private const float MoveSpeed = 160;

    public required Text text;

    private float timeLeft;

    /// <summary>Set for a line said as a cover rises: its time runs only once the cover has gone.</summary>
    private bool isWaitingForLight;

    private UiRect rect = null!;
    private Vector2 restAt;

    /// <summary>How far it stands above its resting place, in interface units; below it when negative.</summary>
    private float lift;
    private bool isFresh;

    public void Open(string narration, float time, Color color, bool afterCover = false)
    {
        SceneObject.SetActive(true);
        text.text = narration;
        text.color = color;
        timeLeft = time;
        isWaitingForLight = afterCover;
        isFresh = true;
        // Said as a cover begins, it waits unseen: its next step shows it if no cover comes.
        SetStripAlpha(afterCover ? 0 : 1);
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>A line kept for after a cover is not drawn over the cover's own words, which fade out under it.</summary>
    private void ShowWhileLight() => SetStripAlpha(isWaitingForLight && ScreenFader.IsFading ? 0 : 1);

    private void SetStripAlpha(float alpha)
    {
        if (SceneObject.Get<UiGroup>() is { } strip)
            strip.alpha = alpha;
    }

    protected override void Created()
    {
        rect = UiRect.Of(SceneObject);
        restAt = rect.At;
    }

    protected override void Tick()
    {
        ShowWhileLight();
        if (isWaitingForLight && ScreenFader.IsFading)
            return;
        isWaitingForLight = false;
        timeLeft -= Clock.Delta;
        if (timeLeft <= 0)
            Close();
    }

    /// <summary>A new line takes its place at once; one already read slides aside.</summary>
    protected override void LateTick()
    {
        var wanted = WantedLift();
        lift = isFresh ? wanted : Maths.MoveTowards(lift, wanted, MoveSpeed * Clock.UnscaledDelta);
        isFresh = false;
        rect.At = restAt + new Vector2(0, MathF.Round(lift));
    }

    private float WantedLift()
    {
        var band = rect.WorldArea;
        var scale = rect.Area.Height > 0 ? band.Height / rect.Area.Height : 0;
        if (scale <= 0 || !UIManager.Exists || SceneObject.Parent.OrNull() is not { } parent)
            return 0;
        // It stands where the last step put it, a whole number of units off its place.
        var shift = new Vector2(0, MathF.Round(lift) * scale);
        var rest = new Rect(band.Min - shift, band.Max - shift);
        var room = new Room(rest, scale, UiRect.Of(parent).WorldArea.Max.Y);
        var ui = UIManager.Instance;
        var wanted = room.Clear(ui.doorKeyGuide, room.Clear(ui.chestKeyGuide, 0));
        var isSameSide = MathF.Sign(wanted) == MathF.Sign(lift);
        return isSameSide && MathF.Abs(wanted) < MathF.Abs(lift) && MathF.Abs(lift) - MathF.Abs(wanted) < BobSlack
            ? lift
            : wanted;
    }

    /// <summary>Where the line rests on the screen, how many pixels an interface unit is, and the top of the screen.</summary>
    private readonly record struct Room(Rect Rest, float Scale, float Top)
    {
        /// <summary>The lift that also clears a guide: over it, or under it when the line would leave the screen.</summary>
        public float Clear(SceneObject guide, float wanted)
        {
            Rect? drawn = null;
            if (guide.IsActive)
                Gather(guide, ref drawn);
            if (drawn is not { } area || !Rest.Overlaps(area))
                return wanted;
            var above = (area.Max.Y - Rest.Min.Y) / Scale + GuideGap;
            return Rest.Max.Y + above * Scale <= Top
                ? MathF.Max(wanted, above)
                : MathF.Min(wanted, -((Rest.Max.Y - area.Min.Y) / Scale + GuideGap));
        }

        private static void Gather(SceneObject owner, ref Rect? area)
        {
            for (var i = 0; i < owner.Components.Count; i++)
            {
                if (owner.Components[i] is Graphic { IsRunning: true } graphic)
                {
                    var drawn = graphic.UiRect.WorldArea;
                    area = area is { } sofar ? sofar.Union(drawn) : drawn;
                }
            }
            for (var i = 0; i < owner.Children.Count; i++)
            {
                if (owner.Children[i].IsActive)
                    Gather(owner.Children[i], ref area);
            }
        }
    }
}

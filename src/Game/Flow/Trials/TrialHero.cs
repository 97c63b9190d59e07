namespace Undermaw;

/// <summary>
/// The preset hero that a trial lends the party: the run and its hero are set aside, and the template leads a run of
/// its own by <see cref="TrialRules"/>, in its costume and with its items, until <see cref="GameManager.BringRunBack"/>.
/// Meanwhile the hall is shut as a fight's room is: its one opening leads the lent hero nowhere, and out of it he would
/// only fall out of the world.
/// </summary>
public static class TrialHero
{
    public static SetAsideRun Lend(
        Player template,
        MyCostumeData? costume,
        MyItemData[] items,
        Component trial,
        Vector2 at,
        Action<PartyMember> fail
    )
    {
        var game = GameManager.Instance;
        var aside = game.SetRunAside(
            template,
            costume ?? MyCostumesManager.Instance.GetCostume(0)!,
            new TrialRules(fail)
        );
        var stand = game.currentPlayer;
        stand.Position = at;
        stand.doingTrial = true;
        stand.canRun = false;
        foreach (var item in items)
            stand.run.GetItem(
                PartyRun.NewItem(item.id, ItemOwnInfo.OwnType.COSTUME_ONLY),
                popup: false,
                autoEquipment: true
            );
        stand.Activate(follow2P: false);
        stand._creature.BeginBattle();
        HallOf(trial).OrNull()?.CloseAllPassage();
        return aside;
    }

    /// <summary>Ends the lent hero, and gives the party its own hero back where he stood, with the hall open again.</summary>
    public static void Return(SetAsideRun aside, Component trial)
    {
        GameManager.Instance.BringRunBack(aside);
        if (HallOf(trial).OrNull() is { EnemyZones.Count: 0 } hall)
            hall.OpenAllPassage(muteSound: true);
    }

    /// <summary>
    /// Veils the screen in white, with the trial's name on it, and runs the action behind it. The veil lets the hall
    /// show through, dimmed, so that the cover is never one flat colour with a line on it.
    /// </summary>
    public static void BehindWhite(AudioClip? clip, string trialName, Action action)
    {
        SoundManager.PlayFX(clip);
        ScreenFader.Instance.SetFadeColor(Color.White.WithAlpha(VeilOpacity));
        ScreenFader.Instance.FadeOut(action, FadeSpeed, WhiteSeconds);
        ScreenFader.Instance.ShowCaption(I._(trialName));
    }

    private static IRoom? HallOf(Component trial) => trial.GetInParent<IRoom>();

    private const float FadeSpeed = 1;

    /// <summary>How much of the hall the white veil hides at its thickest.</summary>
    private const float VeilOpacity = 0.72f;
    private const float WhiteSeconds = 1;
}

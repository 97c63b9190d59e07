/*
 * Opens advice popups and remembers in the save which have been given. Started calls ShowMessages,
 * which ends a running frame-rate check, gives at most one pending hint and then the hard mode
 * notice. The check spans two towns: the tutorial town begins it, Destroyed stores the rate as
 * that town goes, and the next ordinary town judges it.
 */
namespace Undermaw;

// Advice that is given once, and the frame-rate check behind one piece of it.
public sealed partial class TownManager
{
    public const string FrameRateKey = "systemCheck_Fps";

    private const string FrameRateCheckedKey = "systemCheck_Done";
    private const string HardModeToldKey = "NewHardModeTutorlMessageOpened";
    /// <summary>
    /// The two untold keys count as true when missing and are lowered once told; the hard mode key
    /// works the other way round.
    /// </summary>
    private const string QuickStartUntoldKey = "QuickStartMessage";
    private const string DogUntoldKey = "DogTutorialMessage";
    private const float LowFrameRate = 48;
    private const int DefeatsUntilQuickStart = 5;
    private const int DefeatsUntilDog = 2;

    /// <summary>
    /// The number is what the popup is opened with, so changing one opens a different piece of
    /// advice.
    /// </summary>
    private enum Advice
    {
        Trainer = 0,
        QuickStart = 11,
        HardMode = 12,
        Dog = 13,
        QuickStartByTouch = 15,
        Workshop = 16,
        Performance = 17,
    }

    private static void Show(Advice advice) => UI.firstTutorialPopup.OrNull()?.Open((int)advice);

    private static void BeginFrameRateCheck() => Game.onSystemCheck |= !Preferences.GetBool(FrameRateCheckedKey);

    private static void EndFrameRateCheck()
    {
        // A rate of exactly 48 passes. Only a slow result marks the check as done, so after a good
        // one the next tutorial town measures again.
        if (Game.onSystemCheck && Preferences.GetFloat(FrameRateKey) < LowFrameRate)
        {
            Show(Advice.Performance);
            Preferences.Set(FrameRateCheckedKey, true);
        }
        Game.onSystemCheck = false;
    }

    /// <summary>
    /// The first hint that applies wins and the others wait. With 5 defeats and nothing told, quick
    /// start comes on this visit and the dog on a later one, if two may play.
    /// </summary>
    private static void ShowNextHint()
    {
        var defeats = Count(HeroSaveKeys.DefeatCountKey);
        if (Flag(RescueSystem.VezeriduzMessageKey) && WorkshopStory.IsBuilt)
            Tell(Advice.Trainer, RescueSystem.VezeriduzMessageKey);
        else if (defeats >= DefeatsUntilQuickStart && Slot.GetValue(QuickStartUntoldKey, true))
            Tell(UI_Cursor.UsesTouch ? Advice.QuickStartByTouch : Advice.QuickStart, QuickStartUntoldKey);
        else if (defeats >= DefeatsUntilDog && Game.allowPlayWith2P && Slot.GetValue(DogUntoldKey, true))
            Tell(Advice.Dog, DogUntoldKey);

        static void Tell(Advice advice, string pendingKey)
        {
            Show(advice);
            Slot[pendingKey] = false;
        }
    }

    private void ShowMessages()
    {
        if (isTutorialTown)
            return;
        EndFrameRateCheck();
        ShowNextHint();
        if (Game.canTryHardMode && !Flag(HardModeToldKey))
        {
            Show(Advice.HardMode);
            Slot[HardModeToldKey] = true;
        }
    }
}

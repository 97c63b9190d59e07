using Undermaw.Workbench;

namespace Undermaw.Tests;

// Life in the town, and the runs between. Panels are worked with the mouse.
public sealed partial class Newcomer
{
    private const float MouthMargin = 3;
    private const float CloseEnoughToBeHit = 2;

    private static UI_PanelControl? TopPanel => MainEventSystem.Instance.CurrentControl();

    /// <summary>Reads and closes whatever is shown, until the hero has been left in peace for a while.</summary>
    public void Settle(float seconds = 1)
    {
        var bot = new Bot(game.Play);
        var calmSince = Clock.Frame;
        Repeat(AttendOrWait, () => Clock.Frame - calmSince > seconds * Clock.StepsPerSecond);

        void AttendOrWait()
        {
            if (!Sight.HasHero || !Sight.IsInControl)
            {
                bot.PlayUntil(() => Sight.HasHero && Sight.IsInControl);
                bot.Rest();
                calmSince = Clock.Frame;
            }
            game.Step();
        }
    }

    /// <summary>Goes down the mouth, and plays until something holds.</summary>
    public void RunUntil(Func<bool> isDone, bool isSaving = false)
    {
        var bot = new Bot(game.Play, isSaving) { IsUnhurt = true };
        bot.PlayUntil(isDone);
        bot.Rest();
    }

    /// <summary>Finds a fight, and stands in it with his hands down.</summary>
    public void LoseARun()
    {
        RunUntil(() => Sight.IsExploring && Sight.Foes.Any());
        Repeat(WalkIntoFoe, game.UI.resultPanel.IsOpened, seconds: 600);
        Steer(0);
        LeaveResult();
        game.WaitUntil(() => Sight.IsInTown);

        // Up close he stands and waits for the blow, so the defeat comes quickly whatever he meets.
        void WalkIntoFoe()
        {
            var gap = Sight.Nearest(Sight.Foes).OrNull() is { } foe ? foe.Position.X - Hero.Position.X : 0;
            Steer(Maths.Sign(gap));
            if (MathF.Abs(gap) > CloseEnoughToBeHit)
                Tap(Jump);
            game.Wait(0.5f);
        }
    }

    public T TalkTo<T>()
        where T : NPC_Basic
    {
        var neighbour = Scene.Find<T>()!;
        var mouth = Scene.Find<DungeonEntrance>()!.Position.X;
        if ((Hero.Position.X < mouth) != (neighbour.Position.X < mouth))
            JumpOver(mouth);
        UseThing(neighbour);
        Assert.True(game.UI.npcDialogue.IsOpened(), $"{typeof(T).Name} does not answer");
        return neighbour;
    }

    /// <summary>Reads on to the question, and gives the answer labelled by a word, or by a whole text key.</summary>
    public void Answer(string word)
    {
        Repeat(() => Tap(Use), () => TopPanel is UI_ChoiceWindow);
        var answers = ((UI_ChoiceWindow)TopPanel!).contentsArea.SceneObject.Children;
        var label = I._(word.Contains('_') ? word : $"NPC_Talk_Choice_{word}");
        Click(answers.Single(answer => answer.GetInChildren<Text>()!.text == label));
    }

    /// <summary>Orders a building from the architect, and says yes to its price.</summary>
    public void Order(int buildingId)
    {
        TalkTo<NPC_Architect>();
        Answer("Build");
        Click(game.UI.buildPanel.icons.Single(plan => plan.buildingData.id == buildingId).SceneObject);
        if (TopPanel is UI_OKCancelPopup question)
            Click(question.okButtonText.SceneObject);
    }

    public void Build(int buildingId)
    {
        Order(buildingId);
        game.WaitUntil(game.UI.builcCompletePanel.IsOpened);
        Settle();
    }

    public void Click(SceneObject widget) => Follow(Controls.Click(widget));

    public void DoubleClick(SceneObject widget) => Follow(Controls.DoubleClick(widget));

    public void ClosePanels() => Repeat(() => Tap(Key.Escape), () => !game.UI.GUIOpened);

    private void JumpOver(float x)
    {
        var direction = Maths.Sign(x - Hero.Position.X);
        Steer(direction);
        game.WaitUntil(() => (x - Hero.Position.X) * direction < MouthMargin);
        FakeInput.Hold(Jump);
        game.Wait(0.8f);
        FakeInput.Release(Jump);
        Steer(0);
    }

    private void Follow(IEnumerable<Beat> beats)
    {
        game.Wait(0.5f);
        for (var routine = new Routine(beats); routine.Advance(); )
            game.Step();
        game.Wait(0.3f);
    }
}

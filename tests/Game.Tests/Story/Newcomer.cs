/*
 * Plays the game through FakeInput alone, reading the game's state only to decide what to press
 * and when to stop. Steer sets a direction that stays held until the next Steer, so a walk has to
 * end with Steer(0). Tap presses a control and lets a few steps pass, and Repeat runs such actions
 * until a condition holds or time runs out. Walking, fighting and talking are built from these
 * three, and the control properties choose between pad and keyboard so that the same moves serve
 * both.
 */
namespace Undermaw.Tests;

/// <summary>Someone at the keyboard and mouse, or at a pad, who touches nothing but keys and buttons.</summary>
public sealed partial class Newcomer(TestGame game, bool usesPad)
{
    private const int StepsPerPress = 8;
    private const float CloseEnough = 0.4f;
    private const float SwordReach = 1.4f;

    private Player Hero => game.Hero;

    private InputControl Jump => usesPad ? PadControl.A : Key.Space;
    private InputControl Use => usesPad ? PadControl.X : Key.F;
    private InputControl Submit => usesPad ? PadControl.A : Key.Enter;
    private InputControl Fire => usesPad ? PadControl.RightTrigger : MouseButton.Left;
    private InputControl Dash => usesPad ? PadControl.LeftTrigger : MouseButton.Right;
    private InputControl Pause => usesPad ? PadControl.Start : Key.Escape;

    public void OpenFirstSlot()
    {
        game.WaitUntil(() => Scene.Name == SceneNames.Title);
        game.Wait(1);
        // The pause gives the menu time to change before the second press or click.
        game.Do(usesPad ? "press Pad.A; wait 0.3; press Pad.A" : "click Play; wait 0.3; click Slot1/Card");
        game.WaitUntil(() => GameManager.Exists);
    }

    /// <summary>Reads every page of the coming scenes, and gives the first answer to each question.</summary>
    public void WatchScenes()
    {
        game.WaitUntil(() => CutSceneManager.Instance.IsPlaying);
        // A question needs Submit to take the answer already selected, while plain pages turn with
        // Use. The check is made anew before each tap, since a question can follow any page.
        Repeat(
            () => Tap(MainEventSystem.Instance.CurrentControl() is UI_ChoiceWindow ? Submit : Use),
            () => !CutSceneManager.Instance.IsPlaying
        );
        game.WaitUntil(() => !ScreenFader.IsFading);
    }

    /// <summary>
    /// Sends one press of the pause control and does not check whether the scene ended, so that a
    /// caller can test either outcome.
    /// </summary>
    public void TryToSkip()
    {
        game.WaitUntil(() => CutSceneManager.Instance.current != null && !ScreenFader.IsFading);
        Tap(Pause);
        game.WaitUntil(() => !ScreenFader.IsFading);
    }

    /// <summary>Waits for somebody to speak, and hears them out.</summary>
    public void Listen()
    {
        game.WaitUntil(game.UI.npcDialogue.IsOpened);
        Repeat(() => Tap(Use), () => !game.UI.npcDialogue.IsOpened());
    }

    public void CloseCard() => Repeat(() => Tap(Submit), () => !game.UI.firstTutorialPopup!.IsOpened());

    public void LeaveResult()
    {
        game.WaitUntil(game.UI.resultPanel.IsOpened);
        // The panel opens before its exit button appears, so Submit has to wait for the button.
        game.WaitUntil(() => game.UI.resultPanel.exitButton.SceneObject.IsActiveSelf);
        Repeat(() => Tap(Submit), () => !game.UI.resultPanel.IsOpened());
    }

    public void WalkTo(float x)
    {
        var direction = Maths.Sign(x - Hero.Position.X);
        // Multiplying by the direction makes the distance left positive on either side. From 20 to
        // 26 it falls from 6 and stops below 0.4; overshooting makes it negative, which also stops
        // the walk.
        WalkUntil(() => (x - Hero.Position.X) * direction < CloseEnough, direction);
    }

    /// <summary>Jumps at whatever stands in the way.</summary>
    public void WalkUntil(Func<bool> isThere, float direction = 1)
    {
        Steer(direction);
        Repeat(StepOrLeap, isThere);
        Steer(0);

        void StepOrLeap()
        {
            // Two steps without any change of position mean he is blocked, so he holds a jump
            // while still steering. The condition is tested again first, because he may be
            // standing still on account of having arrived.
            var before = Hero.Position;
            game.Step(2);
            if (Hero.Position != before || isThere())
                return;
            FakeInput.Hold(Jump);
            game.Wait(0.6f);
            FakeInput.Release(Jump);
            game.Step();
        }
    }

    public void WalkToNextRoom()
    {
        // The room is remembered before walking, since the change of node is the only sign of
        // having left it.
        var room = game.Node;
        WalkUntil(() => game.Node != room);
        game.WaitUntil(() => !ScreenFader.IsFading);
    }

    public void DropThroughPlanks()
    {
        var down = usesPad ? PadControl.LeftStickY : (InputControl)Key.S;
        // Down has to be held before the jump is tapped and until after it, as the two together
        // make the drop. On the stick, down is -1.
        FakeInput.Hold(down, usesPad ? -1 : 1);
        game.Step(2);
        Tap(Jump);
        FakeInput.Release(down);
        game.Wait(1);
    }

    /// <summary>Jumps to the right from an edge, with or without a dash in mid-air.</summary>
    public void LeapFrom(float edge, bool dashes)
    {
        Steer(1);
        // Expects the hero to start left of the edge; if he is past it, he jumps at once.
        game.WaitUntil(() => Hero.Position.X >= edge);
        FakeInput.Hold(Jump);
        game.Wait(0.3f);
        // Aims 6 to the right and slightly up from where he is in mid-air, as the dash follows the
        // aim.
        AimAt(Hero.Position + new Vector2(6, 0.8f));
        if (dashes)
            Tap(Dash);
        game.Wait(0.6f);
        FakeInput.Release(Jump);
        Steer(0);
        game.Wait(0.5f);
    }

    /// <summary>Goes for the nearest enemy, for as long as it takes.</summary>
    public void FightUntil(Func<bool> isWon)
    {
        Repeat(Strike, isWon);
        Steer(0);
    }

    public void UseThing(Component thing)
    {
        WalkTo(thing.Position.X);
        game.Wait(0.3f);
        // As a player would after a talk: F moves nothing else until it has rested.
        game.WaitUntil(() => !game.UI.npcDialogue.IsTalkKeyResting);
        Tap(Use);
    }

    private void Strike()
    {
        // With no active enemy MinBy gives null; the gap is then 0, so he stands still and strikes
        // without aiming.
        var foe = game
            .Manager.enemies.Where(enemy => enemy.SceneObject.IsActive)
            .MinBy(enemy => Vector2.Distance(enemy.Position, Hero.Position));
        var gap = foe != null ? foe.Position.X - Hero.Position.X : 0;
        // At a gap of -3 he walks left; at 1.2, within reach, he stops and only strikes.
        Steer(MathF.Abs(gap) > SwordReach ? Maths.Sign(gap) : 0);
        if (foe != null)
            AimAt(foe.Position + Party.Waist);
        Tap(Fire);
    }

    private void AimAt(Vector2 point)
    {
        // The stick gives only left or right, whereas the mouse points at the exact spot on the
        // screen.
        if (usesPad)
            FakeInput.Hold(PadControl.RightStickX, Maths.Sign(point.X - Hero.Position.X));
        else
            FakeInput.Point(GameCamera.Instance.Camera.WorldToScreen(point));
    }

    private void Steer(float direction)
    {
        if (usesPad)
        {
            FakeInput.Hold(PadControl.LeftStickX, direction);
            return;
        }
        // Both keys are set every time, so turning round lets go of the opposite key and 0 lets go
        // of both.
        FakeInput.Hold(Key.D, direction > 0 ? 1 : 0);
        FakeInput.Hold(Key.A, direction < 0 ? 1 : 0);
    }

    private void Tap(InputControl control)
    {
        FakeInput.Press(control);
        game.Step(StepsPerPress);
    }

    /// <summary>
    /// The condition is tested before each act, so nothing is pressed if it already holds. The
    /// limit counts game time, not real time, and is checked only between acts, so a long act can
    /// run past it.
    /// </summary>
    private void Repeat(Action act, Func<bool> isDone, float seconds = 120)
    {
        var lastFrame = Clock.Frame + seconds * Clock.StepsPerSecond;
        while (!isDone())
        {
            if (Clock.Frame >= lastFrame)
                Assert.Fail($"stuck at {Hero.Position} in {Scene.Name}");
            act();
        }
    }
}

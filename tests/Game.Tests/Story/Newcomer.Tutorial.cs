/*
 * Plays the tutorial as a chain of legs, each of which starts where the one before it leaves the
 * hero. Most legs end by walking right until the room changes, and the next leg looks up its
 * captive, chest or guard in the room it finds itself in. The steps rest on the walking, fighting
 * and talking helpers in the other part of the class.
 */
namespace Undermaw.Tests;

public sealed partial class Newcomer
{
    public const float PoolEdge = 12.5f;
    private const float Planks = 26;

    /// <summary>The way from the opening to the town, in legs after any of which a test may stop.</summary>
    public Action[] TutorialLegs =>
        [
            WatchScenes,
            WalkIntoTheMaw,
            ClimbAndDrop,
            CrossThePool,
            RaidThePantry,
            BeatTheWarder,
            FreeOdrick,
            LeaveResult,
            WatchScenes,
        ];

    /// <summary>
    /// Order matters: no leg checks where it starts, so one run out of turn waits for something
    /// that does not come.
    /// </summary>
    public void PlayTutorial() => Array.ForEach(TutorialLegs, leg => leg());

    /// <summary>Walks into the mouth, dropping through the boards where the town's street crosses it.</summary>
    public void WalkIntoTheMaw()
    {
        // The direction is worked out once, before walking, and the walk ends either within reach
        // of the mouth or when the game takes control away. Only in the first case is the drop
        // still his to make.
        var x = Scene.Find<DungeonEntrance>()!.Position.X;
        WalkUntil(
            () => !Hero.canControl || MathF.Abs(x - Hero.Position.X) < CloseEnough,
            Maths.Sign(x - Hero.Position.X)
        );
        if (Hero.canControl)
            DropThroughPlanks();
        game.WaitUntil(() => StageManager.CurrentNode is not null && !ScreenFader.IsFading);
    }

    public void ClimbAndDrop()
    {
        Listen();
        WalkTo(Planks);
        game.Wait(1);
        DropThroughPlanks();
        WalkToNextRoom();
    }

    private void CrossThePool()
    {
        LeapFrom(PoolEdge, dashes: true);
        WalkToNextRoom();
    }

    private void RaidThePantry()
    {
        var guard = Scene.Find<TutorialMonster>()!.Require<Creature>();
        FightUntil(() => guard.isDie);
        game.Wait(1);
        UseThing(Scene.Find<Chest>()!);
        game.Wait(1.5f);
        // Loot may already be in hand or not there at all, so finding none is no failure.
        if (Scene.Find<Item>().OrNull() is { } loot)
            UseThing(loot);
        WalkUntil(game.UI.firstTutorialPopup!.IsOpened);
        CloseCard();
        WalkToNextRoom();
    }

    private void BeatTheWarder()
    {
        FightUntil(() => !Hero.canControl);
        Listen();
        WalkToNextRoom();
    }

    private void FreeOdrick()
    {
        var captive = Scene.Find<NPC_Rescuable>()!;
        WalkUntil(game.UI.npcDialogue.IsOpened);
        Listen();
        // The captive can be talked to only once the fight is over, so canTalk serves as the sign
        // of victory.
        FightUntil(() => captive.canTalk);
        UseThing(captive);
        Listen();
    }
}

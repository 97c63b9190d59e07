/*
 * Runs a one-time trade of health for a perk. Interactive opens the offer, or the spent lines once
 * used; a yes calls Accept, which weighs the hero's health and either refuses or calls GetItem.
 * That marks the event spent, takes the blood, builds the cure through GiveCure and saves the run.
 * The used flag and its loading come from RoomEvent.
 */
namespace Undermaw;

/// <summary>A beaked doctor who sells a strange cure for a price in blood: it heals slowly, long after.</summary>
public sealed class PlagueDoctor : RoomEvent
{
    // What the cure takes is fixed; the template's cost only says how much health the hero must have above it.
    private const float BloodTaken = 20;

    [TextKey]
    public string aName = "RandomEncounter_PlagueDoctor_Name";

    [TextKey]
    public string[] say = [];

    [TextKey]
    public string[] afterSay = [];

    [TextKey]
    public string[] usedSay = [];

    [TextKey]
    public string[] notEnoughHP = [];

    public float cost = 20;
    public float heal_MinValue = 30;
    public float heal_MaxValue = 50;
    public float heal_Value = 1;
    public float heal_Interval = 1;
    public required MyItemData perkData;
    public AudioClip? healClip;

    protected override string UsedKey => "PlagueDoctor_Used";

    protected override (string Found, string Used) Moments =>
        ("RandomEvent_PlagueDoctorFound", "RandomEvent_PlagueDoctorUsed");

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UIManager.Instance.npcDialogue.OpenOffer(
            aName,
            used,
            say,
            usedSay,
            [new(I._("NPC_Talk_Choice_Cure_Yes"), Accept), new(I._("NPC_Talk_Choice_Pay_No"), null)]
        );
    }

    /// <summary>Cures, if the hero can spare the blood.</summary>
    public void Accept()
    {
        var dialogue = UIManager.Instance.npcDialogue;
        // The test is strict: at the default cost of 20, a hero with exactly 20 health is refused
        // and nothing is spent.
        if (Hero._creature.status.hp > cost)
        {
            GetItem();
            dialogue.OpenWithLocalization(aName, afterSay);
        }
        else
        {
            dialogue.OpenWithLocalization(aName, notEnoughHP);
        }
    }

    public void GetItem()
    {
        SoundManager.PlayFX(healClip);
        Use();
        Hero._creature.ApplyDamage(null, BloodTaken, Color.Red, aName, false, false, false);
        UIManager.Instance.sparkle.Spark(1, 1, 0, 0);
        GiveCure();
        ReportUsed();
        // Saving follows the payment and the cure, so the run is written with the spent mark, the
        // blood loss and the perk already in place.
        SaveState();
        SaveRun();
    }

    /// <summary>
    /// Copies the perk's prefab into the scene, tunes the copy and records it on the run; a prefab
    /// without the cure component adds no perk.
    /// </summary>
    private void GiveCure()
    {
        if (perkData.resourcePrefab.OrNull()?.Get<Accessory_StrangeCure>() is not { } template)
            return;
        var cure = Scene.Spawn(template, Vector2.Zero);
        var body = cure.SceneObject;
        // A cure bound to the player hangs under the hero and goes where he goes; any other has no
        // such parent, so it must be kept across scenes itself.
        if (cure.attributePlayer)
        {
            body.SetParent(Hero.SceneObject);
            body.LocalScale = Vector2.One;
        }
        else
        {
            body.KeepAcrossScenes();
        }
        body.Name = "[RANDOM_ENCOUNTER_ACCESSORY]" + body.Name;
        // Rolled from the shared Rng without seeding it here, unlike Morpheus's pill: 30 to 50 by
        // default.
        cure.heal_MaxValue = Rng.Range(heal_MinValue, heal_MaxValue);
        (cure.heal_Value, cure.heal_Interval) = (heal_Value, heal_Interval);
        cure.SetPlayer(Hero);
        Hero.run.AddPerk(new Player.PerkData(perkData.id, body));
    }

    /// <summary>
    /// Turns to the hero each frame: with the doctor at x 5, a hero at x 3 mirrors him, while one
    /// at x 5 or beyond, or none, leaves him unmirrored.
    /// </summary>
    protected override void LateTick() =>
        SceneObject.LocalScale =
            Party.Hero.OrNull() is { } hero && hero.Position.X < Position.X ? new(-1, 1) : Vector2.One;
}

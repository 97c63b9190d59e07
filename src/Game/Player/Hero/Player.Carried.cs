namespace Undermaw;

// What the run needs of the hero who carries its purse: the sounds of his bag, the room in his belly, and where his
// dishes and their icons go. The purse itself is the run's.
public sealed partial class Player
{
    /// <summary>A perk that is attached outside the slots, with the id of its item record.</summary>
    public sealed class PerkData(int id, SceneObject obj)
    {
        public readonly int id = id;
        public readonly SceneObject perkObject = obj;
    }

    public required AudioClip getItemClip;
    public required AudioClip equipClip;
    public required AudioClip changeItemSlotClip;
    public required AudioClip destroyItemClip;

    public required SceneObject foodContainer;
    public required UI_AdditionalEffectIcon overeatingUIPrefab;
    public required UI_AdditionalEffectIcon veryOvereatingUIPrefab;

    public int maxSatiety = 10;
}

namespace Undermaw;

/// <summary>A page of Zedora's journal, which only the wearer of her costume can find.</summary>
public sealed class Journal_Zedora : InteractiveObject_F
{
    public int journalIdx;

    public override void Interactive(SceneObject actor) =>
        UIManager.Instance.zedoraJournalImage[journalIdx].SetActive(true);

    protected override void Created()
    {
        if (GameManager.Exists && !GameManager.Instance.zedoraHiddenBoss)
            SceneObject.SetActive(false);
    }
}

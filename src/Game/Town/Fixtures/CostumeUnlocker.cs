namespace Undermaw;

/// <summary>Something that gives costumes to whoever uses it.</summary>
public sealed class CostumeUnlocker : InteractiveObject_F
{
    public MyCostumeData[] costume = [];

    public override void Interactive(SceneObject actor)
    {
        Unlock();
        UIManager.Instance.unlockItemPanel.OpenPanel(costume);
    }

    /// <summary>Unlocks them for good: the slot is saved at once.</summary>
    public void Unlock()
    {
        foreach (var outfit in costume.Where(outfit => !outfit.disable))
            MyCostumesManager.Instance.Unlock(outfit.costumeID);
        SaveManager.Save();
    }
}

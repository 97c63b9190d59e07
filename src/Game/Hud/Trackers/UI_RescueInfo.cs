namespace Undermaw;

/// <summary>A row of portraits of those who were rescued on this run.</summary>
public sealed class UI_RescueInfo : Component
{
    public required Image imagePrefab;

    private readonly List<Image> rescuedList = [];

    public void AddRescueList(MyNPCData npc)
    {
        var portrait = Scene.Spawn(imagePrefab, SceneObject);
        portrait.ShowOrClear(npc.icon);
        rescuedList.Add(portrait);
    }

    public void ClearRescueList()
    {
        rescuedList.ForEach(portrait => portrait.SceneObject.Destroy());
        rescuedList.Clear();
    }
}

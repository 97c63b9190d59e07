namespace Undermaw;

/// <summary>The sets that an item belongs to, beside its tooltip.</summary>
public sealed class UI_ItemPopupSetViewer : UiComponent
{
    public required List<UI_ItemPopupSetElement> setElements;

    public void Initialize(MyItemData item)
    {
        var sets = MySetEffectManager.Instance.GetContainedSet(item.id).Where(SetKnowledge.KnowsEveryPart).ToList();
        for (var i = 0; i < setElements.Count; i++)
            setElements[i].Initialize(sets.ElementAtOrDefault(i));
    }
}

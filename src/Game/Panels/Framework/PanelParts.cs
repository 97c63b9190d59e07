namespace Undermaw;

/// <summary>Small chores of every panel: optional parts, rows made from templates and their removal.</summary>
public static class PanelParts
{
    /// <summary>Shows or hides a part that a layout may leave out.</summary>
    public static void SetShown(this Component? part, bool isShown)
    {
        if (part != null)
            part.SceneObject.SetActive(isShown);
    }

    /// <summary>Sets a text, and takes it out of its layout while it has nothing to say.</summary>
    public static void ShowUnlessEmpty(this Text? label, string text)
    {
        if (label == null)
            return;

        label.text = text;
        label.SetShown(text != "");
    }

    /// <summary>Spawns a row under a parent and lists it.</summary>
    public static T AddSpawned<T>(this List<T> rows, T prefab, Component parent)
        where T : Component
    {
        var row = Scene.Spawn(prefab, parent.SceneObject);
        rows.Add(row);
        return row;
    }

    /// <summary>Destroys the rows' objects and empties the list. They leave their layout at once.</summary>
    public static void DestroyAll<T>(this List<T> rows)
        where T : Component
    {
        foreach (Component row in rows)
        {
            if (row == null)
                continue;

            row.SceneObject.SetActive(false);
            row.SceneObject.Destroy();
        }
        rows.Clear();
    }
}

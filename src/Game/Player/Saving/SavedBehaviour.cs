using System.Diagnostics.CodeAnalysis;

namespace Undermaw;

/// <summary>The pair of keys that holds the state of an accessory or an add-on.</summary>
public static class SavedBehaviour
{
    private const string Flag = "_CanSave";
    private const string State = "_Data";

    public static void Write(SaveData slot, string key, ISavedBehaviour? behaviour)
    {
        var hasState = !behaviour.IsGone() && behaviour.CanSave;
        slot[key + Flag] = hasState;
        if (hasState)
            slot[key + State] = behaviour!.GetSaveData();
    }

    /// <summary>Whether what was saved came from this kind of behaviour, as far as can be told.</summary>
    public static bool Fits(SaveData slot, string key, [NotNullWhen(true)] ISavedBehaviour? behaviour) =>
        !behaviour.IsGone() && behaviour.CanSave == slot.GetValue(key + Flag, false);

    public static void Read(SaveData slot, string key, ISavedBehaviour? behaviour)
    {
        if (Fits(slot, key, behaviour))
            behaviour.SetSaveData(behaviour.CanSave ? slot.GetValue(key + State, "") : "");
    }
}

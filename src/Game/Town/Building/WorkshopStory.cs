namespace Undermaw;

/// <summary>How far a slot has come with the first building, which the architect asks for before any other.</summary>
public static class WorkshopStory
{
    public const string RequestedKey = "BuildWorkshopTrigger";
    public const string BuiltKey = "BuildWorkshop";

    public static bool IsRequested => Slot.GetValue(RequestedKey, false);
    public static bool IsBuilt => Slot.GetValue(BuiltKey, false);

    private static SaveData Slot => SaveManager.GetCurrent();

    public static void Request() => Slot[RequestedKey] = true;

    /// <returns>False if it has been asked for before.</returns>
    public static bool RequestOnce()
    {
        if (Slot.HasKey(RequestedKey))
            return false;
        Request();
        return true;
    }

    public static void Finish()
    {
        Slot[RequestedKey] = false;
        Slot[BuiltKey] = true;
        SaveManager.Save();
    }
}

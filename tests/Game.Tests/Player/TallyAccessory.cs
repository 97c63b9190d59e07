namespace Undermaw.Tests;

/// <summary>A free-floating accessory with a note that a saved run must keep.</summary>
public sealed class TallyAccessory : Player_Accessory
{
    public string note = "";

    public override bool CanSave => true;

    public override string GetSaveData() => note;

    public override bool SetSaveData(string data)
    {
        note = data;
        return true;
    }
}

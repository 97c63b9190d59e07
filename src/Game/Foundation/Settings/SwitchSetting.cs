namespace Undermaw;

/// <summary>A yes-or-no setting of this computer, with the value that it has until the player changes it.</summary>
public sealed record SwitchSetting(string Key, bool Default)
{
    public bool IsOn
    {
        get => Preferences.GetBool(Key, Default);
        set
        {
            Preferences.Set(Key, value);
            Preferences.Flush();
        }
    }
}

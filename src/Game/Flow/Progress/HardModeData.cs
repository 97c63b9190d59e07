namespace Undermaw;

/// <summary>A difficulty as it is authored: its name, its effects as texts such as "FAST/20", and its rewards.</summary>
public sealed class HardModeData : Asset
{
    public enum ActivateType
    {
        Enabled,
        Hidden,
    }

    public enum Mode
    {
        Normal,
        Hard,
    }

    /// <summary>The victory that counts as clearing it.</summary>
    public enum Clear
    {
        DefeatRadarive,
        DefeatZevoze,
    }

    public int id;
    public Sprite? titleLogo;
    public Sprite? keyImage;
    public ActivateType type;
    public Mode mode;
    public Clear clear;
    public Color nameColor = Color.Red;

    [TextKey]
    public string difficultyName = "UI_Difficulty_0_Name";
    public string[] effects = [];
    public int rewardAbilityPoint;
    public bool rewardAltCostume;
    public bool rewardComet;
    public bool masterAchievement;
}

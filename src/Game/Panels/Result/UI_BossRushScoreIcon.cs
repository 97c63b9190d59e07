namespace Undermaw;

/// <summary>One fight's line on the boss rush's result: the boss, its score, and a mark if it was a new best.</summary>
public sealed class UI_BossRushScoreIcon : Component
{
    public required Text bossNameText;
    public required Text scoreText;
    public required SceneObject newText;

    public void Show(string bossName, string score, bool isNew)
    {
        bossNameText.text = bossName;
        scoreText.text = score;
        newText.SetActive(isNew);
    }
}

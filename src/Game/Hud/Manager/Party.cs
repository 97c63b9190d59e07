namespace Undermaw;

/// <summary>Who the display is about. It outlives them, so either may be missing.</summary>
public static class Party
{
    public static Player? Hero => GameManager.Exists ? GameManager.Instance.currentPlayer.OrNull() : null;

    public static Player_2P? Dog => Hero.OrNull()?.player2P.OrNull();
}

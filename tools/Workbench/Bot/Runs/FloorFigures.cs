namespace Undermaw.Workbench;

/// <summary>What happened on one floor of a run.</summary>
public sealed record FloorFigures(int Floor)
{
    public float Seconds { get; set; }
    public int Rooms { get; set; }
    public int Kills { get; set; }

    /// <summary>Gold found, not counting what was got by selling.</summary>
    public int Gold { get; set; }
    public int GoldSpent { get; set; }
    public int Items { get; set; }
    public int Dishes { get; set; }
    public int Rescues { get; set; }
    public float DamageTaken { get; set; }
    public int Fights { get; set; }
    public float FightSeconds { get; set; }
    public float BossSeconds { get; set; }

    /// <summary>Elite rooms met here, and of them those whose fight the hero won.</summary>
    public int EliteRooms { get; set; }
    public int EliteRoomsCleared { get; set; }

    /// <summary>What the hero died of here, if he did.</summary>
    public string? Killer { get; set; }

    /// <summary>The blow that killed him, to judge whether it could be read.</summary>
    public KillingBlow? Blow { get; set; }
}

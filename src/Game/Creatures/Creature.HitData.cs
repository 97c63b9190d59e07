namespace Undermaw;

public sealed partial class Creature
{
    public enum HitType
    {
        MELEE,
        BULLET,
        SPIKE,
        EXPLODE,
    }

    /// <summary>One hit while it is being resolved. Subscribers may change any of it.</summary>
    public sealed class HitData
    {
        public enum AttackFromType
        {
            NONE,
            FROM_WEAPON,
            FROM_DASH,
        }

        public AttackFromType attackFromType;
        public HitType hitType;
        public bool isMainWeapon;
        public Bullet? bulletObject;

        /// <summary>False cancels the damage. The hit still counts as landed.</summary>
        public bool successAttack = true;
        public float damage;

        /// <summary>What the target's toughness and defence will take off the damage.</summary>
        public float damageResist;

        /// <summary>Added after every reduction.</summary>
        public float trueDamage;
        public bool isCriticalAttack;

        /// <summary>The knockback.</summary>
        public Vector2 attVelocity;

        // The target's ratings against this hit.
        public float block;
        public float evasion;

        public bool applyBurn;
        public bool applyPoison;
        public bool applyStun;
        public bool applyShock;
        public bool applyChill;

        public bool IsOverrideColor { get; private set; }
        public Color OverrideColorValue { get; private set; } = Color.White;
        public Color OverrideCriticalColorValue { get; private set; } = Color.Yellow;

        /// <summary>Colours the damage number.</summary>
        public void SetColor(Color color, Color criticalColor)
        {
            OverrideColorValue = color;
            OverrideCriticalColorValue = criticalColor;
            IsOverrideColor = true;
        }
    }
}

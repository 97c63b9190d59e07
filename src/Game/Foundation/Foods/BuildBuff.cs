namespace Undermaw;

/// <summary>Holds an eaten dish's effects on the hero, and on the dog, for the rest of the run.</summary>
public sealed class BuildBuff : Component
{
    private readonly List<StatusModule> modules = [];

    public MyFood data { get; private set; } = null!;

    public Player Player { get; private set; } = null!;

    public bool activated { get; private set; }

    /// <summary>The key of the dish's name.</summary>
    public string buffName { get; private set; } = "";

    /// <summary>Its effects for the player to read, one to a line.</summary>
    public string buffEffect { get; private set; } = "";

    public FoodObject? foodObject { get; private set; }

    public void Initialize(MyFood food, Player target)
    {
        (data, Player) = (food, target);
        CopyEffectsFor(target._creature);
        if (target.player2P != null)
            CopyEffectsFor(target.player2P._creature);
        SetNameAndEffects(food.BaseData.aName, food.Effects);
        SceneObject.Name = $"[FOOD_OBJECT] {buffName}";
    }

    public void SetNameAndEffects(string name, StatusModule?[] effects) =>
        (buffName, buffEffect) = (name, string.Join('\n', effects.OfType<StatusModule>()));

    public void Activate()
    {
        if (activated)
            return;
        activated = true;
        modules.ForEach(module => module.ApplyEffect());
        if (foodObject != null || data.BaseData.resourcePrefab == null)
            return;
        foodObject = Scene.Spawn(data.BaseData.resourcePrefab, Position, parent: SceneObject).Get<FoodObject>();
        foodObject.OrNull()?.Activate(this);
    }

    public void Inactivate()
    {
        if (!activated)
            return;
        activated = false;
        modules.ForEach(module => module.RemoveEffect());
        // It may be going down with this very object, and must still take back what it gave.
        if (!ReferenceEquals(foodObject, null))
            foodObject.Inactivate();
        foodObject = null;
    }

    public void ActivateEffectIcon() => foodObject.OrNull()?.ActivateEffectIcon();

    public void InactivateEffectIcon() => foodObject.OrNull()?.InactivateEffectIcon();

    protected override void Destroyed() => Inactivate();

    private void CopyEffectsFor(Creature eater)
    {
        foreach (var effect in data.Effects.Prepend(data.PowerEffect).OfType<StatusModule>())
        {
            var copy = effect.Clone();
            copy.Initialize(eater);
            modules.Add(copy);
        }
    }
}

namespace Undermaw;

/// <summary>
/// An accessory or perk that tidies up after itself: its status modules, its icon and whatever it adds in
/// <see cref="Shift"/> are taken back once, however often it is destroyed.
/// </summary>
public abstract class ReversibleAccessory : Player_Accessory
{
    /// <summary>Heard when it does its work.</summary>
    public AudioClip? useClip;

    private readonly List<StatusModule> modules = [];
    private UI_AdditionalEffectIcon? icon;

    /// <summary>An object lasts to the end of the frame in which it is taken off, and must do nothing meanwhile.</summary>
    protected bool IsAttached { get; private set; }

    protected Creature Wearer => player._creature;
    protected CharacterController2D Motor => player._characterController2D;

    public sealed override void SetPlayer(Player player)
    {
        base.SetPlayer(player);
        IsAttached = true;
        Attach();
        Shift(1);
    }

    public sealed override void Destroy()
    {
        base.Destroy();
        if (!IsAttached)
            return;
        IsAttached = false;
        modules.ForEach(module => module.RemoveEffect());
        Shift(-1);
        Detach();
        icon.OrNull()?.SceneObject.Destroy();
    }

    protected virtual void Attach() { }

    /// <summary>Undoes what <see cref="Attach"/> did by hand, such as its subscriptions.</summary>
    protected virtual void Detach() { }

    /// <summary>Changes the hero's numbers: with 1 as it is put on, and with -1 as it is taken off.</summary>
    protected virtual void Shift(int sign) { }

    /// <summary>Runs each step while it is worn.</summary>
    protected virtual void TickWorn() { }

    protected sealed override void Tick()
    {
        if (IsAttached)
            TickWorn();
    }

    /// <summary>Readies a module for the wearer, without applying it.</summary>
    protected StatusModule Bind(StatusModule module) => Bind(module, Wearer);

    /// <summary>Readies a module for the wearer or for a companion of his, without applying it.</summary>
    protected StatusModule Bind(StatusModule module, Creature bearer)
    {
        module.Initialize(bearer);
        modules.Add(module);
        return module;
    }

    /// <summary>Applies a module for as long as this is worn.</summary>
    protected void Grant(StatusModule module) => Bind(module).ApplyEffect();

    /// <summary>Puts an icon among the display's effects.</summary>
    /// <param name="prepare">Runs before the icon introduces itself.</param>
    protected void ShowIcon<T>(T template, Action<T>? prepare = null)
        where T : UI_AdditionalEffectIcon
    {
        if (!UIManager.Exists)
            return;
        var zone = UIManager.Instance.GetAdditionalEffectsZone();
        var made = Scene.Spawn(template, zone.SceneObject);
        prepare?.Invoke(made);
        zone.SetIcon(player, made);
        icon = made;
    }

    /// <summary>Its effect text, with numbers in the placeholders.</summary>
    protected string Describe(params (string Placeholder, object Value)[] numbers) =>
        numbers.Aggregate(
            I._(effectDestriptionKey),
            (text, number) =>
                I.Convert(
                    text,
                    number.Placeholder,
                    number.Value is IFormattable figure ? Figures.Write(figure, Figures.Hundredths) : $"{number.Value}"
                )
        );
}

namespace Undermaw;

/// <summary>An ability that plugs into the <see cref="CharacterController2D"/> whose modules list it.</summary>
public abstract class BasicModule : Component
{
    public bool activate = true;

    public CharacterController2D controller { get; private set; } = null!;

    public virtual void OnAwake(CharacterController2D controller) => this.controller = controller;

    /// <summary>Runs in each frame while <see cref="activate"/> is set, before the character accelerates and moves.</summary>
    public abstract void OnUpdate();
}

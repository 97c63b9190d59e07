/*
 * Steps through sprite arrays in place of drawn animation clips. Each Tick compares the animator's
 * state with the one last begun; a change makes Begin choose the frames, their rate and whether
 * they loop. After that frameTimer decides when Show moves one frame on, or back when the run is
 * reversed, and Char_Costume draws the sprite and sounds the footsteps.
 */
namespace Undermaw;

/// <summary>Plays the frames of a costume made by a player, following the state that its animator is in.</summary>
public sealed class CustomCostume : Component
{
    private const float RunRatePerSpeed = 0.15f;

    /// <summary>Whether the run keeps pace with the hero, backwards too.</summary>
    public bool runSpeedSync = true;

    public int[] footstepFrame = [0, 4];

    public Sprite[] idleSprites = [];
    public Sprite[] runSprites = [];
    public Sprite[] jumpSprites = [];
    public Sprite[] dieSprites = [];
    public int idleFPS = 12;
    public int runFPS = 20;
    public int jumpFPS = 1;
    public int dieFPS = 1;
    public bool loopIdle = true;
    public bool loopRun = true;
    public bool loopJump = true;
    public bool loopDie = true;

    private readonly Timer frameTimer = new();
    private Animator animator = null!;
    private Char_Costume costume = null!;
    private string? state;
    private Sprite[] currentStateSprites = [];
    private bool currentStateLoop;
    private int currentSceneNum;

    private bool IsRunState => state == "Run";

    protected override void Created()
    {
        animator = Require<Animator>();
        costume = Require<Char_Costume>();
    }

    protected override void Tick()
    {
        if (animator.State != state)
            Begin(animator.State);
        // A run at HorizontalMove 10 gives a rate of 1.5, so 20 frames per second become 30. A
        // negative speed keeps the pace through Abs and turns the order of frames through Sign.
        var rate = runSpeedSync && IsRunState ? animator.GetFloat("HorizontalMove") * RunRatePerSpeed : 1;
        if (!frameTimer.Update(MathF.Abs(rate) * Clock.Delta))
            return;
        Show(currentSceneNum + MathF.Sign(rate));
        // Checked only after a step, so the frame that Begin shows makes no footstep by itself.
        if (IsRunState && footstepFrame.Contains(currentSceneNum))
            costume.Footstep();
    }

    private void Begin(string next)
    {
        state = next;
        (currentStateSprites, var fps, currentStateLoop) = next switch
        {
            "Idle" => (idleSprites, idleFPS, loopIdle),
            "Run" => (runSprites, runFPS, loopRun),
            "Jump" => (jumpSprites, jumpFPS, loopJump),
            _ => (dieSprites, dieFPS, loopDie),
        };
        frameTimer.time = 1f / fps;
        frameTimer.SetTimer(0);
        Show(0);
    }

    private void Show(int frame)
    {
        var count = currentStateSprites.Length;
        if (count == 0)
            return;
        // Adding count keeps a backward step in range: with 8 frames, -1 becomes 7. Without a loop
        // the first or last frame is held.
        currentSceneNum = currentStateLoop ? (frame + count) % count : Math.Clamp(frame, 0, count - 1);
        costume.SetSprite(currentStateSprites[currentSceneNum]);
    }
}

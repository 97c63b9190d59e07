namespace Undermaw;

/// <summary>A count-up timer that its owner advances. By default it starts again each time that it is due.</summary>
public class Timer
{
    /// <summary>The time that has run since the last restart.</summary>
    public float timer;

    /// <summary>The length.</summary>
    public float time;

    /// <summary>When off, the timer stays due until its owner lowers it.</summary>
    public bool resetOnTime;

    /// <summary>When on, the timer is due only once in its life.</summary>
    public bool activeOnce;
    public int activeCount;
    public Action? onTimeDelegate;
    public bool firstUpdate = true;

    public Timer()
        : this(1) { }

    public Timer(float time)
        : this(time, resetOnTime: true, activeOnce: false) { }

    public Timer(float time, bool resetOnTime, bool activeOnce)
    {
        this.time = time;
        this.resetOnTime = resetOnTime;
        this.activeOnce = activeOnce;
    }

    public float Ratio
    {
        get => timer / time;
        set => timer = time * value;
    }

    public float GetTimer() => timer;

    public void SetTimer(float time) => timer = time;

    public void AddTimer(float deltaTime) => timer += deltaTime;

    public void RemoveTimer(float deltaTime) => timer = MathF.Max(0, timer - deltaTime);

    /// <summary>Whether it is due, without advancing it.</summary>
    public virtual bool Check() => timer >= time;

    /// <summary>Advances it and says whether it is due. Any overshoot is dropped.</summary>
    public virtual bool Update(float deltaTime)
    {
        if (firstUpdate)
        {
            OnStart();
            firstUpdate = false;
        }
        if (activeOnce && activeCount > 0)
            return false;

        timer += deltaTime;
        if (timer < time)
            return false;

        if (resetOnTime)
        {
            OnTime();
            onTimeDelegate?.Invoke();
        }
        timer = resetOnTime ? 0 : time;
        activeCount++;
        return true;
    }

    protected virtual void OnStart() { }

    protected virtual void OnTime() { }
}

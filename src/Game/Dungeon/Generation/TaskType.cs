namespace Undermaw;

/// <summary>The trials that the hero can take on in town.</summary>
public enum TaskType
{
    NONE,
    TASK_1,
    TASK_2,
    TASK_3,
    TASK_4,
    TASK_MINI,
}

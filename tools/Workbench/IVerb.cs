using System.CommandLine;

namespace Undermaw.Workbench;

/// <summary>One thing the workbench can do. It exits non-zero on failure and prints its figure last.</summary>
public interface IVerb
{
    Command Describe();
}

namespace Chimerush.Content;

/// <summary>Makes one family of built-in resources. Steps are independent of each other and run side by side.</summary>
public interface IContentStep
{
    /// <summary>
    /// Files and folders, relative to the repository's root, whose change makes the step run again: its data and its own code.
    /// </summary>
    IEnumerable<string> Inputs { get; }

    /// <exception cref="InvalidDataException">A source is faulty; the message says where.</exception>
    void Build(StepContext context);
}

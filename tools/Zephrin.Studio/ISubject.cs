namespace Zephrin.Studio;

/// <summary>Something to photograph. The studio finds every implementation by itself.</summary>
interface ISubject
{
    /// <summary>The word that selects it, then its arguments: "aircraft TYPE [LIVERY]".</summary>
    string Usage { get; }

    /// <summary>False for a subject that brings its own ground, or needs none.</summary>
    bool NeedsFloor => true;

    /// <summary>The pictures taken when the command line asks for none.</summary>
    IReadOnlyList<Shot> Shots => [new OrbitShot(35, 12)];

    /// <summary>Builds the subject; the studio puts it on stage if it is not there yet.</summary>
    Node Build(string[] arguments);

    /// <summary>Runs once the subject is on stage, with the camera that will be used.</summary>
    void Prepare(Node subject, Camera camera)
    {
    }

    /// <summary>Runs before each picture, once the camera is in place.</summary>
    void Settle(Camera camera)
    {
    }
}

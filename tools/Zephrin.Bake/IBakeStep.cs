namespace Zephrin.Bake;

/// <summary>Rebuilds one family of files under <c>assets/</c>. Every implementation becomes a command.</summary>
interface IBakeStep
{
    string Name { get; }

    string Summary { get; }

    void Run(Workshop workshop);
}

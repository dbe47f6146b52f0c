/*
 * Makes a command of each class that implements IBakeStep, keyed by its Name, and runs the ones
 * named as arguments in the order given.
 */
using Zephrin.Bake;

// A step needs a parameterless constructor and a Name of its own, as ToDictionary throws on a
// duplicate.
var steps = typeof(IBakeStep).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBakeStep)))
    .Select(type => (IBakeStep)Activator.CreateInstance(type)!)
    .ToDictionary(step => step.Name);

// All names are checked before the first step runs, so a misspelt one stops the command before any
// work.
if (args.Length == 0 || !args.All(steps.ContainsKey) || !Directory.Exists("assets"))
{
    Console.Error.WriteLine("From the repository's root: dotnet run -c Release --project tools/Zephrin.Bake -- STEP...");
    foreach (var step in steps.Values.OrderBy(step => step.Name))
        Console.Error.WriteLine($"  {step.Name,-12} {step.Summary}");
    return 2;
}

var workshop = new Workshop(Path.GetFullPath("assets"), Path.Combine(Path.GetTempPath(), "zephrin-bake"));
foreach (var name in args)
    steps[name].Run(workshop);
return 0;

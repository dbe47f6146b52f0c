/*
 * Finds the ISubject classes by reflection, keys them by the first word of their usage, and has a
 * Sitting photograph the chosen one into a PNG. The exit code is 0 on success, 2 for a bad command
 * line and 1 for a platform failure.
 */
using Zephrin.Studio;

// Each class needs a parameterless constructor and a first word of its own; a duplicate key
// throws.
var subjects = typeof(ISubject).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(ISubject)))
    .Select(type => (ISubject)Activator.CreateInstance(type)!)
    .ToDictionary(subject => subject.Usage.Split(' ')[0]);

try
{
    var options = new Options(args);
    if (options.Words is not [var name, ..] || !subjects.TryGetValue(name, out var chosen))
        throw new FormatException("Name one of the subjects.");
    using var sitting = new Sitting(chosen, options);
    File.WriteAllBytes(options.File, sitting.Photograph().EncodePng());
    return 0;
}
catch (FormatException problem)
{
    Console.Error.WriteLine($"{problem.Message}\n{Options.Help}\nSubjects:");
    foreach (var usage in subjects.Values.Select(subject => subject.Usage).Order())
        Console.Error.WriteLine($"  {usage}");
    return 2;
}
catch (PlatformException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}

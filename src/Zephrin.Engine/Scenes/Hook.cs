namespace Zephrin.Engine;

/// <summary>The moments at which a component is called. The recurring ones come first and index their lists.</summary>
enum Hook { PhysicsStep, Update, LateUpdate, Created, Enabled, Start, Reparented, Disabled, Destroyed }

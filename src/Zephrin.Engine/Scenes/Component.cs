using System.Runtime.CompilerServices;

namespace Zephrin.Engine;

/// <summary>
/// Behaviour or data on a node. A hook costs nothing unless it is overridden, and an exception in one is logged
/// without ending the frame. Constructors may run on a worker thread: touch the world from hooks only.
/// </summary>
public abstract partial class Component : SceneObject
{
    internal InlineArray3<int> Slots;

    Node? node;
    LinkedListNode<Component>? indexEntry;
    bool enabled = true, created, started, ticking;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public bool IsAttached => node != null;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Reconcile();
        }
    }

    /// <summary>Enabled on an active, live node: between the enabled hook and the disabled hook.</summary>
    public bool IsRunning { get; private set; }

    bool OnActiveNode => !IsGone && node is { ActiveInTree: true };

    public sealed override void DestroyNow()
    {
        if (IsGone)
            return;
        IsGone = true;
        node?.Remove(this);
        UpdateIndex();
        Reconcile();
        if (created)
            Run(Hook.Destroyed);
        CancelTimers();
    }

    /// <summary>Once, when the node is first active on stage, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, at the start of the frame after it was first enabled, before any recurring hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.PhysicsStep"/> of game time, before the bodies move.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>The node, or one above it, got another parent and stayed active.</summary>
    protected virtual void OnReparented() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>As soon as there is a node, on stage or not, and so on any thread.</summary>
    internal virtual void OnAttached() { }

    internal void AttachTo(Node owner)
    {
        if (node != null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{node.Path}'.");
        node = owner;
        OnAttached();
        UpdateIndex();
        Reconcile();
    }

    internal void UpdateIndex() => Stage.ByType.File(this, OnActiveNode ? GetType() : null, ref indexEntry);

    /// <summary>Runs whichever hooks bring the component in line with its own switch and its node's.</summary>
    internal void Reconcile()
    {
        if (OnActiveNode && !created)
        {
            created = true;
            Run(Hook.Created);
        }
        if (!OnActiveNode)
            StopRoutines();
        if (IsRunning == (enabled && OnActiveNode))
            return;

        IsRunning = !IsRunning;
        UpdateTicking();
        if (IsRunning && !started)
            Stage.AwaitingStart.Enqueue(this);
        Run(IsRunning ? Hook.Enabled : Hook.Disabled);
    }

    internal void RunStartHook()
    {
        if (started || !IsRunning)
            return;
        started = true;
        UpdateTicking();
        Run(Hook.Start);
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Reparented: OnReparented(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            DevConsole.Unhandled(exception);
        }
    }

    void UpdateTicking()
    {
        if (ticking == (IsRunning && started))
            return;
        ticking = !ticking;
        foreach (var list in HookList.For(GetType()))
        {
            if (ticking)
                list.Add(this);
            else
                list.Remove(this);
        }
    }
}

namespace Zephrin;

/// <summary>What a dialog shows; each kind of dialog has its own kind of content.</summary>
public abstract record ModalContentBase;

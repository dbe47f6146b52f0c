/*
 * Carries the title and prompt or text that GenericModal.Show requires.
 */
namespace Zephrin;

public sealed record GenericModalContent(string Title, string Body) : ModalContentBase;

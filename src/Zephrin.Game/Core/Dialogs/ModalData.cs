/*
 * Pairs a dialog template with the identifier ModalDatabase finds it by.
 */
namespace Zephrin;

public sealed record ModalData(string identifier, Template dialogTemplate);

/*
 * Scans its entries in order: matching is case-sensitive, the first duplicate wins, and an unknown
 * identifier gives null.
 */
namespace Zephrin;

/// <summary>The dialog templates, by identifier.</summary>
public sealed class ModalDatabase(params ModalData[] entries)
{
    readonly ModalData[] m_ModalData = entries;

    public Template? GetModal(string identifier) =>
        Array.Find(m_ModalData, entry => entry.identifier == identifier)?.dialogTemplate;
}

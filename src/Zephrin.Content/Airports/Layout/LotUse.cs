/*
 * Names what a Lot is used for, as Estate assigns it.
 */
namespace Zephrin.Content;

enum LotUse
{
    CarPark,
    Warehouse,
    Offices,
    Hotel,
    Grove,
}

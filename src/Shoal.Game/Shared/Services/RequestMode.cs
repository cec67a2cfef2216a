/*
 * Selects one of two modes; a field left unset reads as GameBased, the zero value.
 */
namespace Vantry;

public enum RequestMode
{
    GameBased = 0,
    TimeBased = 1,
}

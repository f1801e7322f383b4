/*
 * Travels inside LinkParameters when LinkClient.Shorten asks for a short link.
 */
namespace Valdrake.Services.Protocol;

public enum LinkPathLength
{
    Short,
    Unguessable,
}

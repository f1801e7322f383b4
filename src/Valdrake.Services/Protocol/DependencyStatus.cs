/*
 * ServiceApp.CheckDependencies registers the installation only when the back end answers
 * Available.
 */
namespace Valdrake.Services.Protocol;

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

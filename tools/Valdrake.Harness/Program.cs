using System.CommandLine;
using Valdrake.Harness.Tour;

RootCommand harness = new("Drives and measures Valdrake.")
{
    TourCommand.Create(),
};
return harness.Parse(args).Invoke();

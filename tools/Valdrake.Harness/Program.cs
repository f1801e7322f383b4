using System.CommandLine;
using Valdrake.Harness.Saves;
using Valdrake.Harness.Autopilot;
using Valdrake.Harness.Bench;
using Valdrake.Harness.Cameras;
using Valdrake.Harness.Soak;
using Valdrake.Harness.Posters;
using Valdrake.Harness.Tour;

RootCommand harness = new("Drives and measures Valdrake.")
{
    TourCommand.Create(),
    KillTrial.CreateCommand(),
    Valdrake.Harness.RoadTests.RoadTestCommand.Create(),
    JobsCommand.Create(),
    JobVehiclesCommand.Create(),
    NewcomerCommand.Create(),
    BenchCommand.Create(),
    PromotionsCommand.Create(),
    SoakCommand.Create(),
    PostersCommand.Create(),
    CameraCheckCommand.Create(),
    Valdrake.Harness.TrafficLock.TrafficLockCommand.Create(),
    Valdrake.Harness.Verges.VergesCommand.Create(),
    Valdrake.Harness.Load.LoadCommand.Create(),
};
return harness.Parse(args).Invoke();

/*
 * Derives the axle positions, base height and half tracks from the wheel colliders, and sets up
 * the centre of mass and the wheel data from them. HasUsableWheels has to pass first, since
 * ComputeVehicleFrame can't average an empty list and CreateWheelData takes the collider for
 * granted. Both CreateWheelData and ApplyCenterOfMass read m_vehicleFrame, so it must be filled
 * before they run. AdjustWheelColliders and FromTransformToParametricCoM instead rewrite the
 * settings from the visible wheels and the marker.
 */
namespace Kestrom;

// Setting the vehicle up from where its wheels are.
public sealed partial class VehicleController
{
    /// <summary>Hangs each wheel collider over its visible wheel, and gives it that wheel's radius.</summary>
    public void AdjustWheelColliders()
    {
        foreach (var wheel in wheels)
        {
            if (wheel.wheelCollider is not { } collider)
                continue;

            if (wheel.wheelTransform is { } visual)
                AdjustWheelCollider(collider, visual);
            else
                Log.Error($"{collider.SceneObject.Name}: A Wheel transform is required");
        }
    }

    /// <summary>Describes the marker's centre of mass by the parameters, and uses those from now on.</summary>
    public void FromTransformToParametricCoM()
    {
        if (centerOfMassTransform is null)
            return;

        // Computed afresh, so this works before m_vehicleFrame is filled. The two lines below turn
        // round the sums in ApplyCenterOfMass: with axles at -1.2 and 1.3, a marker at z 0.05
        // gives a position of 0.5. The body itself is not changed here.
        var frame = ComputeVehicleFrame();
        var marker = Transform.InverseTransformPoint(centerOfMassTransform.Position);
        centerOfMassPosition = Scalar.InverseLerp(frame.rearPosition, frame.frontPosition, marker.Z);
        centerOfMassHeightOffset = marker.Y - frame.baseHeight;
        centerOfMassMode = CenterOfMassMode.Parametric;
    }

    private static void AdjustWheelCollider(WheelCollider collider, Transform visual)
    {
        const float roundness = 0.01f;

        // Half the travel above the visible wheel, so that the wheel as placed stands at
        // mid-travel: 0.1 higher for a travel of 0.2.
        collider.Transform.SetPose(visual.Position + visual.Up * collider.SuspensionDistance * 0.5f, visual.Rotation);

        var name = visual.SceneObject.Name;
        var meshes = visual.SceneObject.FindAllInChildren<MeshRenderer>();
        // The collider has already been moved by now, but keeps its old radius.
        if (meshes.Count == 0)
        {
            Log.Warning(
                $"{name}: Couldn't calculate radius. There are no meshes in the Wheel transform or its children");
            return;
        }

        // Just the scale of each part is applied, so its rotation and its offset within the wheel
        // don't count.
        var extents = meshes
            .Select(part => part.Mesh.Bounds.Transformed(Matrix4x4.CreateScale(part.Transform.Scale)))
            .Aggregate((all, part) => all.Including(part))
            .Extents;
        // A wheel turns about its x axis, so y and z should agree. A mismatch is reported, but y
        // is used all the same.
        if (MathF.Abs(extents.Y - extents.Z) > roundness)
        {
            Log.Warning($"{name}: The Wheel mesh might not be a correct wheel. "
                + "The calculated radius is different along forward and vertical axis.");
        }

        collider.Radius = extents.Y;
    }

    /// <summary>
    /// Logs the reason and answers false; acting on that is left to the caller.
    /// </summary>
    private bool HasUsableWheels()
    {
        if (wheels.Count == 0)
            Log.Warning($"The wheel list of {SceneObject.Name} is empty. The component is disabled.");
        else if (wheels.Exists(wheel => wheel.wheelCollider is null))
            Log.Error($"A wheel of {SceneObject.Name} lacks its collider. The component is disabled.");
        else
            return true;

        return false;
    }

    private WheelData CreateWheelData(Wheel wheel)
    {
        var collider = wheel.wheelCollider!;
        // Takes away the collider's own friction, because ComputeTireForces works out the tyre's
        // forces instead.
        collider.ForwardStiffness = collider.SidewaysStiffness = 0f;
        collider.MotorTorque = WakingTorque;

        // A positionRatio of 0 means rear and 1 front. A wheel right on the middle point counts as
        // front, as in ComputeVehicleFrame.
        var wd = new WheelData(wheel, collider)
        {
            positionRatio = LocalPosition(collider).Z < m_vehicleFrame.middlePoint ? 0f : 1f,
        };
        if (wheel is { wheelTransform.SceneObject: { } visual, caliperTransform.SceneObject: { } caliper })
        {
            // UpdateTransform then gives the wheel its spin alone, as it inherits position and
            // steering from the caliper.
            wd.isWheelChildOfCaliper = visual.IsWithin(caliper);
            if (caliper.IsWithin(visual))
            {
                Log.Warning(
                    $"{SceneObject.Name}: caliper ({caliper.Name}) should not be child of wheel ({visual.Name})."
                    + "\nVisual issues will surely appear. Either make wheel child of caliper, "
                    + "or put both at the same level (siblings).");
            }
        }

        return wd;
    }

    // Made from local poses, so that it is the same wherever the vehicle stands.
    private Vector3 LocalPosition(Transform part)
    {
        // Climbs from the part to the vehicle, applying each link's scale, rotation and offset in
        // that order. The vehicle's own pose and scale stay out.
        var position = Vector3.Zero;
        for (var link = part; link != Transform && link.Parent is not null; link = link.Parent)
            position = link.LocalPosition + link.LocalRotation * (position * link.LocalScale);
        return position;
    }

    private Vector3 LocalPosition(WheelCollider collider) => LocalPosition(collider.Transform);

    private VehicleFrame ComputeVehicleFrame()
    {
        var centers = wheels
            .Select(wheel => wheel.wheelCollider).OfType<WheelCollider>().Select(LocalPosition).ToList();
        // The mean z splits the axles: wheels at 1.3, 1.3, -1.2 and -1.2 give a middle of 0.05 and
        // a wheelbase of 2.5.
        var middle = centers.Average(center => center.Z);
        var front = centers.FindAll(center => center.Z >= middle);
        // With no wheel behind the middle, as on a single axle, the front wheels serve as rear
        // ones too, because averaging an empty list throws.
        var rear = front.Count < centers.Count ? centers.FindAll(center => center.Z < middle) : front;
        return new VehicleFrame(
            frontPosition: front.Average(center => center.Z),
            rearPosition: rear.Average(center => center.Z),
            baseHeight: centers.Average(center => center.Y),
            frontWidth: front.Average(center => MathF.Abs(center.X)),
            rearWidth: rear.Average(center => MathF.Abs(center.X)),
            middlePoint: middle);
    }

    /// <summary>
    /// In the other mode a missing marker leaves the body's centre of mass as it is.
    /// </summary>
    private void ApplyCenterOfMass()
    {
        if (centerOfMassMode == CenterOfMassMode.Parametric)
        {
            var height = m_vehicleFrame.baseHeight + centerOfMassHeightOffset;
            cachedRigidbody.CenterOfMass = new Vector3(0f, height, m_vehicleFrame.Between(centerOfMassPosition));
        }
        else if (centerOfMassTransform is not null)
            cachedRigidbody.CenterOfMass = LocalPosition(centerOfMassTransform);
    }

    /// <summary>Where the axles are, in the vehicle's own space. Widths are half tracks.</summary>
    public readonly record struct VehicleFrame(
        float frontPosition, float rearPosition, float baseHeight, float frontWidth, float rearWidth, float middlePoint)
    {
        public float Wheelbase => frontPosition - rearPosition;

        /// <summary>The z that lies this far from the rear axle (0) to the front one (1).</summary>
        public float Between(float share) => rearPosition + Wheelbase * share;
    }
}

namespace Corvane.MobileApp.UI;

/// <summary>
/// Poses of the <see cref="Skeleton"/> in a trainer's words. Angles are in degrees, and mean the same on either side.
/// </summary>
internal static class Posing
{
    private const float ShoulderFollow = 0.3f;

    extension(Pose pose)
    {
        /// <summary>Lifts the arm sideways, then swings it forwards, then sweeps it across the body, and bends the elbow.</summary>
        public Pose Arm(BodySide side, float lift, float swing = 0, float sweep = 0, float elbow = 0, float elbowIn = 0) => pose
            .Turn(side.Of(Skeleton.Arm), swing, (int)side * sweep, (int)side * lift)
            .Turn(side.Of(Skeleton.Shoulder), z: (int)side * lift * ShoulderFollow)
            .Turn(side.Of(Skeleton.Forearm), x: elbow, z: (int)side * -elbowIn);

        public Pose Arms(float lift, float swing = 0, float sweep = 0, float elbow = 0, float elbowIn = 0) =>
            pose.Arm(BodySide.Left, lift, swing, sweep, elbow, elbowIn).Arm(BodySide.Right, lift, swing, sweep, elbow, elbowIn);

        /// <summary>
        /// Spreads the legs and bends the knees, with the feet flat on the ground or <paramref name="hop"/> above it.
        /// </summary>
        public Pose Legs(float spread, float bend, float hop = 0)
        {
            var reach = 2 * Skeleton.LegBone * float.CosPi(bend / 180) * float.CosPi(spread / 180);
            var posed = pose.Move(Skeleton.Hips, y: reach - (2 * Skeleton.LegBone) + hop);
            foreach (var side in Enum.GetValues<BodySide>())
            {
                posed = posed
                    .Turn(side.Of(Skeleton.Thigh), bend, (int)side * -14, (int)side * spread)
                    .Turn(side.Of(Skeleton.Shin), x: -2 * bend)
                    .Turn(side.Of(Skeleton.Foot), x: bend, z: (int)side * -spread);
            }

            return posed;
        }

        /// <summary>Leans back, twists to the viewer's left and tips to the viewer's left.</summary>
        public Pose Torso(float lean = 0, float twist = 0, float tip = 0) => pose
            .Turn(Skeleton.Spine, lean / 2, twist / 2, tip / 2)
            .Turn(Skeleton.Chest, lean / 2, twist / 2, tip / 2);

        /// <summary>Looks up, to the viewer's left, and tips to the viewer's left.</summary>
        public Pose Look(float up = 0, float turn = 0, float tip = 0) => pose.Turn(Skeleton.Neck, up, turn, tip);

        /// <summary>Blows the cape and the hair back and to the side.</summary>
        public Pose Breeze(float back, float aside = 0) =>
            pose.Turn(Skeleton.Cape, -back, z: aside / 3).Turn(Skeleton.Hair, -back / 2, z: aside / 2);
    }
}

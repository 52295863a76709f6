/*
 * Moves the block a step each frame, driven by flags set elsewhere in the class. MoveAlongPath
 * starts the walk, whose end starts MoveToPositionInQueue; the queue then gives the slot through
 * SetupPositionInQueue. In a shuffle, Suffle raises flyingUp and flyingDown, while the lift itself
 * hands over to the carry.
 */
using Engine;

public sealed partial class Block
{
    /// <summary>Walking, the hop to the slot and the shuffle's lift, carry and landing, each on its own.</summary>
    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (isMovingAlongPath) Walk(dt);
        if (isMovingInQueue) MoveToSlot(dt);
        if (flyingUp)
        {
            tf.position = Vector3.MoveTowards(tf.position, flyingUpPos, speed * 0.5f * dt);
            if (Vector3.Distance(tf.position, flyingUpPos) < 0.1f)
            {
                tf.position = flyingUpPos;
                flyingUp = false;
                suffling = true;
            }
        }
        // suffleSpeed is twice the distance, so the carry lasts about 0.5 s. With the lift's 0.25
        // s at the default speed, it ends before Suffle clears both flags after 1 s.
        if (suffling)
        {
            tf.position = Vector3.MoveTowards(tf.position, suffleTarget, suffleSpeed * dt);
            if (Vector3.Distance(tf.position, suffleTarget) < 0.1f)
            {
                tf.position = suffleTarget;
                suffling = false;
            }
        }
        if (flyingDown)
        {
            // Suffle has already put the new cell into startX and startY, so this is the
            // destination.
            Vector3 ground = AStarPathFinding.CoordinationToWorldPos(new Vector2Int(startX, startY));
            tf.position = Vector3.MoveTowards(tf.position, ground, speed * 0.5f * dt);
            if (Vector3.Distance(tf.position, ground) < 0.1f)
            {
                tf.position = ground;
                flyingDown = false;
            }
        }
    }

    private void Walk(float dt)
    {
        // Needs a path that is not empty, which MoveAlongPath checks before it sets the flag.
        target = AStarPathFinding.CoordinationToWorldPos(path[pathIndex]);
        if (Vector3.Distance(tf.position, target) < 0.001f) pathIndex++;
        if (pathIndex < path.Length)
        {
            target = AStarPathFinding.CoordinationToWorldPos(path[pathIndex]);
            tf.position = Vector3.MoveTowards(tf.position, target, speed * dt);
            if (look) look.Waddle(Time.time);
            return;
        }
        isMovingAlongPath = false;
        tf.localEulerAngles = Vector3.zero;
        if (look) look.lift = 0f;
        // Set before the coroutine starts, because SetupPositionInQueue measures jumpDistance only
        // for a hop.
        isJumpToQueue = true;
        StartCoroutine(MoveToPositionInQueue());
    }

    private void MoveToSlot(float dt)
    {
        if (Vector3.Distance(tf.position, targetInQueue) < 0.01f)
        {
            tf.position = targetInQueue;
            isMovingInQueue = false;
            if (isJumpToQueue) StopJumping();
            return;
        }
        tf.position = Vector3.MoveTowards(tf.position, targetInQueue, speed * dt);
        if (isJumpToQueue && jumpDistance > 0.01f && look)
        {
            // The share still to go: at 0.5 the sine peaks and lift is 1.1; at 1 and 0 it is zero.
            float left = Vector3.Distance(tf.position, targetInQueue) / jumpDistance;
            look.lift = JumpHeight * MathF.Sin(MathF.PI * Mathf.Clamp01(1f - left));
        }
    }
}

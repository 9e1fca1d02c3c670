/*
 * Follows a single touch and logs when its horizontal direction changes. Began stores the starting
 * point, and each Moved stores the newest point and adds up time; once that exceeds offsetTime,
 * Evaluate compares the two points. The last direction logged is kept from one touch to the next,
 * so repeating it logs nothing.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>Logs which way a single finger swipes; a diagnostic aid that changes nothing.</summary>
public sealed class VelkInputController : Behaviour
{
    public enum slideVector
    {
        nullVector = 0,
        left = 1,
        right = 2,
    }

    private const float Threshold = 100;

    /// <summary>
    /// The names mislead: lastPos follows the finger, while currentPos stays where the touch began.
    /// </summary>
    private Vector2 lastPos;
    private Vector2 currentPos;
    private slideVector currentVector;
    private float timer;
    public float offsetTime = 0.01f;

    protected override void Update()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                lastPos = currentPos = touch.Position;
                timer = 0;
                Log.Info("Click begin && Drag begin");
                break;
            case TouchPhase.Moved:
                lastPos = touch.Position;
                timer += Time.DeltaTime;
                if (timer > offsetTime) Evaluate();
                break;
            case TouchPhase.Ended:
                Log.Info("Click over && Drag over");
                break;
        }
    }

    // Start minus now: a finger moved right gives a negative distance, which reads as "left".
    private void Evaluate()
    {
        var distance = currentPos.X - lastPos.X;
        // A finger that starts at 300 and is now at 420 gives -120, which passes this limit.
        if (distance <= -Threshold)
        {
            if (currentVector == slideVector.left) return;
            currentVector = slideVector.left;
            Log.Info("Turn left");
        }
        if (distance >= Threshold)
        {
            if (currentVector == slideVector.right) return;
            currentVector = slideVector.right;
            Log.Info("Turn right");
        }
        // Exactly 100 either way already counts as a swipe, so the three tests cover every
        // distance without overlap.
        if (distance > -Threshold && distance < Threshold)
        {
            if (currentVector == slideVector.nullVector) return;
            currentVector = slideVector.nullVector;
            Log.Info("Turn null");
        }
        timer = 0;
    }
}

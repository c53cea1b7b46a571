/*
 * Tells a touch's stage; the headless host drops fingers after reporting Ended or Canceled.
 */
namespace Tessera.Engine.Core;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

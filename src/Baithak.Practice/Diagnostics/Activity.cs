namespace Baithak.Practice.Diagnostics;

/// <summary>
/// The server's side of the question whether anything is in flight. Nothing is when it is not busy and the client counts the same
/// sockets and messages. Messages are binary WebSocket messages, summed over the sockets that are open now.
/// </summary>
/// <param name="Busy">Work is waiting on the queue, or a socket that was cut has yet to close.</param>
/// <param name="Received">Counted once everything that the message caused has been sent.</param>
/// <param name="HeldRequests">The HTTP requests that a fault keeps waiting.</param>
public readonly record struct Activity(bool Busy, int Sockets, long Received, long Sent, int HeldRequests);

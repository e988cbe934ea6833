#!/usr/bin/python3
"""Drops a file onto an X window through the XDND protocol, as a file manager does.

    xdnd-drop.py WINDOW-ID PATH X Y

A test aid for the window tests: enter, position, drop, hand over the file's URI when the window asks
for it, and wait for the window to say it has finished. Needs python3-xlib.
"""
import sys, time
from Xlib import X, display
from Xlib.protocol import event

target_id = int(sys.argv[1]); path = sys.argv[2]; x = int(sys.argv[3]); y = int(sys.argv[4])
d = display.Display()
root = d.screen().root
src = root.create_window(0, 0, 1, 1, 0, X.CopyFromParent)
A = lambda n: d.intern_atom(n)
target = d.create_resource_object('window', target_id)
uri = A('text/uri-list')
sel = A('XdndSelection')
src.set_selection_owner(sel, X.CurrentTime)

def send(name, data):
    ev = event.ClientMessage(window=target, client_type=A(name), data=(32, data))
    target.send_event(ev, event_mask=0)
    d.flush()

# The drop point in the root window's coordinates.
at = root.translate_coords(target, x, y)
rx, ry = at.x, at.y
send('XdndEnter', [src.id, 5 << 24, uri, 0, 0])
send('XdndPosition', [src.id, 0, (rx << 16) | ry, X.CurrentTime, A('XdndActionCopy')])
deadline = time.time() + 5; dropped = False; done = False
while time.time() < deadline and not done:
    while d.pending_events():
        e = d.next_event()
        if e.type == X.ClientMessage and e.client_type == A('XdndStatus'):
            if not dropped:
                send('XdndDrop', [src.id, 0, X.CurrentTime, 0, 0]); dropped = True
        elif e.type == X.SelectionRequest:
            data = ("file://" + path + "\r\n").encode()
            e.requestor.change_property(e.property, e.target, 8, data)
            ev = event.SelectionNotify(time=e.time, requestor=e.requestor, selection=e.selection, target=e.target, property=e.property)
            e.requestor.send_event(ev, event_mask=0); d.flush()
        elif e.type == X.ClientMessage and e.client_type == A('XdndFinished'):
            done = True
    time.sleep(0.02)
sys.exit(0 if done else "the window never finished the drop")

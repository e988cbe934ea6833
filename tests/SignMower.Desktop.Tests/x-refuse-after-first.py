#!/usr/bin/env python3
"""An X display that lets one connection through to a real server and refuses every later one.

Usage: x-refuse-after-first.py REAL_DISPLAY_NUMBER
Prints the display number it listens on (TCP, 127.0.0.1:6000+N) once it accepts, then serves until killed.
"""
import socket, sys, threading

real = f"/tmp/.X11-unix/X{sys.argv[1]}"
listener = socket.socket(socket.AF_INET, socket.SOCK_STREAM)
listener.setsockopt(socket.SOL_SOCKET, socket.SO_REUSEADDR, 1)
for number in range(150, 250):
    try:
        listener.bind(("127.0.0.1", 6000 + number))
        break
    except OSError:
        continue
listener.listen(16)
print(number, flush=True)

def pipe(a, b):
    try:
        while data := a.recv(65536):
            b.sendall(data)
    except OSError:
        pass
    finally:
        for s in (a, b):
            try:
                s.shutdown(socket.SHUT_RDWR)
            except OSError:
                pass

first = True
while True:
    client, _ = listener.accept()
    if not first:
        client.close()
        continue
    first = False
    server = socket.socket(socket.AF_UNIX, socket.SOCK_STREAM)
    server.connect(real)
    threading.Thread(target=pipe, args=(client, server), daemon=True).start()
    threading.Thread(target=pipe, args=(server, client), daemon=True).start()
